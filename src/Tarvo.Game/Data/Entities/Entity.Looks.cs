/*
 * Picks an entity's animations and body parts by combining its own record with the public props of
 * its template. GetAnimName goes through GetAnim, which searches the group chosen by GetAnimGroup
 * before falling back to the empty-handed one. AnimGroups yields null when the template has no
 * public props, whereas the methods that go through RequirePublicProps throw.
 */
namespace ZoServer.Data;

public sealed partial class Entity
{
    [IgnoreMember, PlainJsonIgnore]
    public Dictionary<string, BaseAnimGroup>? AnimGroups => GetPublicProps()?.AnimGroups;

    /// <summary>The animations for the given weapon, else for the one in hand, else for empty hands.</summary>
    public BaseAnimGroup GetAnimGroup(string? weapon = null)
    {
        var groups = RequirePublicProps().AnimGroups;
        // The last fallback uses the indexer, so a template without a NoWeapon group throws here.
        return GroupOf(weapon) ?? GroupOf(weaponUuid) ?? groups[NoWeapon];

        BaseAnimGroup? GroupOf(string? itemName) =>
            ZoItem.Find(itemName) is { } item && (item.BodyPartProp?.PartType ?? weapon) is { Length: > 0 } key
                ? groups.GetValueOrDefault(key)
                : null;
    }

    public BaseAnimInfo GetAnim(string animName, string? weapon = null)
    {
        if (GetAnimGroup(weapon).anims.TryGetValue(animName, out var anim))
            return anim;

        var bareHanded = RequirePublicProps().AnimGroups[NoWeapon].anims;
        // Renamed only after the weapon's own group was searched, so a group may still define NONE
        // itself; otherwise bare hands supply crafting, then idle.
        if (animName == nameof(AnimState.NONE))
            animName = nameof(AnimState.crafting);
        if (bareHanded.TryGetValue(animName, out anim))
            return anim;

        ZoEngineLogger.LogErrorEnqueue($"Cannot Get AnimName {animName} From Anim Group {weapon}");
        return bareHanded[nameof(AnimState.idle)];
    }

    public string GetAnimName(AnimState state, string? weapon = null) => GetAnimName(state.ToStr(), weapon);

    public string GetAnimName(string animName, string? weapon = null) => GetAnim(animName, weapon).name;

    /// <summary>The chosen body parts, completed by the template's defaults, as a new map.</summary>
    public Dictionary<string, string> GetBodyParts()
    {
        // Defaults go into a copy, so BodyParts keeps only what was set on the entity.
        var parts = new Dictionary<string, string>(BodyParts);
        foreach (var (bodyPart, fallback) in RequirePublicProps().DefaultBodyParts)
            parts[bodyPart] = parts.GetValueOrDefault(bodyPart) ?? fallback;
        return parts;
    }

    /// <summary>
    /// Overwrites BodyParts in place, leaving parts without a list of choices as they were. The
    /// template is consulted only when no map is passed.
    /// </summary>
    public void SetRandomBody(IReadOnlyDictionary<string, List<string>>? partsDict = null)
    {
        foreach (var (bodyPart, choices) in partsDict ?? RequirePublicProps().RandomBodyParts)
            BodyParts[bodyPart] = ZoRandom.Choose(choices);
    }

    private EntityPublicProp RequirePublicProps() =>
        GetPublicProps() ?? throw new InvalidOperationException($"Entity Template {templateUuid} Has No Public Props");
}
