/*
 * Switches a crop's stage models so that at most one is active, chosen from a growth progress
 * between 0 and 1. Created collects the stages and hides them; the pool's create event then shows
 * the stage on record, and its remove event hides them again. Both paths end in ShowStage, which
 * also carries the outline over from the old stage to the new.
 */
namespace ZoClient.Display;

/// <summary>Shows the one of a crop's five models that matches its growth.</summary>
[Requires(typeof(MapItemDataComp))]
public sealed class PlantDisplay : Component
{
    /// <summary>In place of a progress: read it from the record.</summary>
    public const float AsRecorded = -1;

    /// <summary>
    /// Progress is multiplied by this and cut down to a whole index: 0.6 gives 2.4 and so stage 2,
    /// while the last stage, 4, needs a full 1.
    /// </summary>
    private const int GrowthSteps = 4;

    /// <summary>Left empty by the template, it becomes the children whose names begin with "Level".</summary>
    public List<SceneObject> LevelTransforms = [];

    public SceneObject? CurrentDisplay;

    public void RefreshLevel(float progress = AsRecorded)
    {
        if (Owner.Require<MapItemDataComp>().LatestPlaceItemRef is not { } crop)
            ZoEngineLogger.LogErrorEnqueue("PlantDisplay Must Bind With PlaceItem");
        else if (!Vectors.Approximately(progress, AsRecorded))
            ShowStage((int)(progress * GrowthSteps));
        else if (crop.GetMachine() is not { } machine)
            ZoEngineLogger.LogErrorEnqueue("Plant PlaceItem Has No Machine");
        else
            ShowStage(machine.MachineType == ZoMachineType.plants ? (int)(machine.Progress * GrowthSteps) : GrowthSteps);
    }

    internal static IEnumerable<SceneObject> StagesOf(SceneObject field) =>
        field.Children.Where(child => child.Name.StartsWith("Level", StringComparison.Ordinal));

    protected override void Created()
    {
        // Stages are indexed in the order of the children, not by the digit in their names.
        if (LevelTransforms.Count == 0)
            LevelTransforms.AddRange(StagesOf(Owner));

        var events = Owner.Require<ObjPoolEventComp>();
        // Wrapped in a lambda because a method with an optional parameter does not convert to a
        // parameterless Action.
        events.OnCreate += () => RefreshLevel();
        events.OnRemove += HideStages;
        HideStages();
    }

    private void HideStages() => ShowStage(-1);

    private void ShowStage(int index)
    {
        // An index past the end keeps the present stage, as when a field with three stages reaches
        // index 4.
        if (index >= LevelTransforms.Count)
            return;

        // Read before CurrentDisplay is replaced, or the old stage's outline would be lost as a
        // selected crop grows.
        var isOutlined = CurrentDisplay?.Get<Outline>()?.IsEnabled ?? false;
        // Index -1 yields null, which matches no stage, so every model and outline is switched
        // off.
        CurrentDisplay = LevelTransforms.ElementAtOrDefault(index);
        foreach (var stage in LevelTransforms)
        {
            stage.IsActive = stage == CurrentDisplay;
            stage.Get<Outline>()?.IsEnabled = isOutlined && stage.IsActive;
        }
    }
}
