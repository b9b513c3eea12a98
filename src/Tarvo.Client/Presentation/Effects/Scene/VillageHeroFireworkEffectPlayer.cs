/*
 * Launches a firework above each matching building around a given item, spacing the launches with
 * delayed calls. Play gathers the points at once and Launch loads the template anew for each. Test
 * finds a nearby barracks and passes it through Play.
 */
namespace ZoClient.Effects;

/// <summary>Fireworks over the bars and shops of a village whose raider a player has killed, one after another.</summary>
public sealed class VillageHeroFireworkEffectPlayer : IEffectPlayer
{
    public const string TemplatePath = "prefabs/SF_Rainbow";

    private const float Reach = 32;
    private const float Height = 5;
    private const float Spacing = 2.5f;
    private const float Lasting = 5;
    private const float TestReach = 20;

    public string GetEffectId() => "VillageHeroFirework";

    public void Play(GeneralProps props)
    {
        if (props.strings is not [var itemUuid, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("VillageHeroFirework Cannot Get PlaceItem Uuid");
            return;
        }

        if (!IEffectPlayerExt.CheckItemTransformInit(itemUuid) || Shown.Object(itemUuid) is not { } hall
            || LocalDataActor.DataMgrForRead is not { } world)
            return;

        // The id test is a case-sensitive substring match, and items without a shown object drop
        // out. The list fixes the positions now, so a later launch does not need its building to
        // exist still.
        var points = world.AroundPlaceItemEnumerator(hall.Position, Reach)
            .Where(item => item.templateUuid?.Contains("bar", StringComparison.Ordinal) == true
                || item.templateUuid?.Contains("shop", StringComparison.Ordinal) == true)
            .Select(item => Shown.Object(item.uuid))
            .OfType<SceneObject>()
            .Select(shown => shown.Position + Vector3.UnitY * Height)
            .ToList();
        for (var i = 0; i < points.Count; i++)
        {
            var point = points[i];
            // Three points go off at 0, 2.5 and 5 s; as each firework lasts 5 s, neighbours
            // overlap. The point is a local of the loop body, so each call keeps its own.
            Tween.Delay(i * Spacing, () => Launch(point));
        }
    }

    public void Test(string cmdText)
    {
        if (RoomClient.UserRef is not { } user || LocalDataActor.DataMgrForRead is not { } world)
            return;

        var barracks = world.AroundPlaceItemEnumerator(user.ViewCenter, TestReach)
            .FirstOrDefault(item => item.templateUuid?.Contains("barracks", StringComparison.Ordinal) == true);
        // With no barracks in reach the command does nothing.
        if (barracks is not null)
            Play(new GeneralProps { strings = [barracks.uuid] });
    }

    private static void Launch(Vector3 point)
    {
        if (Templates.Load(TemplatePath) is not { } template)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get Prefab From {TemplatePath}");
            return;
        }

        template.Instantiate(point, template.Rotation).DestroyAfter(Lasting);
    }
}
