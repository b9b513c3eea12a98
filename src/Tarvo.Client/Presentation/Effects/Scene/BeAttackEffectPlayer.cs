/*
 * Swaps the material of a hit entity's living body parts for a shared flash material, then puts
 * the recorded ones back after a short delay. The dictionary holds the start time of each running
 * flash by entity uuid, and Play ignores a hit while its entity has an entry there.
 */
namespace ZoClient.Effects;

/// <summary>Flashes an entity's body for a moment when it is hit; one flash at a time.</summary>
public sealed class BeAttackEffectPlayer : IEffectPlayer
{
    public const string Id = "BeAttacked";
    public const string MaterialPath = "Materials/BeAttacked";

    private const float FlashSeconds = 0.24f;
    private const float CacheSeconds = 0.25f;

    /// <summary>Bodies of this kind have nothing to flash.</summary>
    private const string Undead = "Undead";

    private readonly Dictionary<string, float> m_EntityAttackedCache = [];

    public string GetEffectId() => Id;

    public void Play(GeneralProps props)
    {
        var now = Stage.Time;
        // The delayed call below drops an entry after 0.24 s, so this sweep at 0.25 s only matters
        // for one whose call has not run by then.
        foreach (var (uuid, _) in m_EntityAttackedCache.Where(flash => now - flash.Value > CacheSeconds).ToArray())
            m_EntityAttackedCache.Remove(uuid);

        if (props.strings is not [var entityUuid, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("BeAttackEffectPlayer Get Wrong Props");
            return;
        }

        if (m_EntityAttackedCache.ContainsKey(entityUuid) || Shown.Object(entityUuid) is not { } body
            || Shown.Entity(entityUuid) is not { } entity || entity.templateUuid == Undead
            || body.Get<BodyBuilder>() is not { } builder || Assets.Load<Material>(MaterialPath) is not { } flash)
            return;

        foreach (var renderer in Renderers(builder))
            renderer.Material = flash;

        // Written only once every check has passed, so a hit that shows nothing does not block the
        // next.
        m_EntityAttackedCache[entityUuid] = now;
        Tween.Delay(FlashSeconds, () =>
        {
            // Comes before the check on the body, so the entry goes even if the body was destroyed
            // during the flash.
            m_EntityAttackedCache.Remove(entityUuid);
            if (builder.IsAlive())
                Recover(builder);
        });
    }

    private static IEnumerable<Renderer> Renderers(BodyBuilder builder) =>
        builder.PartDict.Values.Where(part => part.IsAlive()).SelectMany(part => part.GetAllInChildren<Renderer>());

    private static void Recover(BodyBuilder builder)
    {
        foreach (var (part, worn) in builder.PartDict)
        {
            if (!worn.IsAlive() || !builder.OriginMtlQueue.TryGetValue(part, out var materials))
                continue;

            foreach (var renderer in worn.GetAllInChildren<Renderer>().Where(each => materials.ContainsKey(each.Id)))
                renderer.Material = materials.Get(renderer.Id);
        }
    }
}
