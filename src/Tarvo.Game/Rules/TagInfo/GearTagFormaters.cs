/*
 * Words the info lines of weapons and armour, taking the main figure from the tag's own amount and
 * a weapon's range from a second tag.
 */
namespace ZoServer.Rules;

/// <summary>Tells a weapon's damage and range.</summary>
public sealed class WeaponTagFormater : ITagInfoFormater
{
    public string GetTag() => ItemTags.Weapon;

    public string GetInfo(float count, IReadOnlyDictionary<string, float> tagCtx)
    {
        // Range is optional: without that tag its text stays empty. The casts drop fractions, so
        // 7.9 shows as 7.
        var range = tagCtx.TryGetValue(ItemTags.AttackRange, out var reach)
            ? $"{GlobalCfg.GetText("范围")}({(int)reach})"
            : "";
        return $"{GlobalCfg.GetText("武器")}, {GlobalCfg.GetText("伤害")}({(int)count}), {range}";
    }
}

/// <summary>Tells a piece of armour's defence.</summary>
public sealed class DefenseTagFormater : ITagInfoFormater
{
    public string GetTag() => ItemTags.Defense;

    public string GetInfo(float count, IReadOnlyDictionary<string, float> tagCtx) =>
        $"{GlobalCfg.GetText("防具")}({(int)count})";
}
