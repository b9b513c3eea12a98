namespace ZoClient.Display;

/// <summary>While it runs, a building is a ghost of itself: a plan being placed, or a site not yet built.</summary>
[Requires(typeof(DisplayRendererList), typeof(PlaceItemDisplay))]
public sealed class ScaffoldingPreview : Component
{
    private const string RingName = "PowerRange";

    public string? Building;

    /// <summary>Whether the building does not fit where it is held.</summary>
    public bool IsWrong;

    /// <summary>The smoke, flames, lamps and wheels that were stopped.</summary>
    private readonly List<Component> stilled = [];

    public void RefreshMtl()
    {
        if (Assets.Load<Material>(IsWrong ? "Materials/WrongScaffolding" : "Materials/Scaffolding") is not { } ghost)
            return;

        foreach (var renderer in Owner.Require<DisplayRendererList>().displayRenders)
            renderer.Material = ghost;
    }

    public void RefreshPowerRing()
    {
        if (TemplateMgr.Instance.placeItemTemplates.GetItem(Building) is { DefaultMachine: ZoMachineType.power } provider
            && provider.FindMachine(ZoMachineType.power) is { } generator)
            RingEffectPlayer.AddRing(Owner.Require<MapItemDataComp>().GetTempRoot(), RingName, "#aaaaff", generator.OutputRadius);
    }

    protected override void Started()
    {
        RefreshMtl();
        RefreshPowerRing();
        stilled.AddRange(Owner.GetAllInChildren<Component>()
            .Where(part => part is ParticleEmitter or Light or AutoRotation or SoundSource && part.IsEnabled));
        stilled.ForEach(part => part.IsEnabled = false);
    }

    protected override void Disabled()
    {
        stilled.ForEach(part => part.IsEnabled = true);
        stilled.Clear();
        Owner.Get<PlaceItemDisplay>()?.RecoverMtls();
        Owner.Child(MapItemDataComp.TempRootName)?.Child(RingName)?.DestroyNow();

        // Given back and taken again within one frame, the object already carries its next preview.
        if (Owner.GetAll<ScaffoldingPreview>().FirstOrDefault(other => other.IsRunning) is { } successor)
            successor.Started();
    }
}
