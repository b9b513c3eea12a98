/*
 * Words the strength of a shield, shown as a whole number with the fraction cut off. Both variants
 * share the base line and differ in their tag.
 */
namespace ZoServer.Rules;

/// <summary>Tells how strong a shield is.</summary>
public abstract class AbsShieldTagFormater : ITagInfoFormater
{
    public abstract string GetTag();

    public virtual string GetInfo(float count, IReadOnlyDictionary<string, float> tagCtx) =>
        $"{GlobalCfg.GetText("护盾")}({(int)count})";
}

/// <summary>A shield for one.</summary>
public sealed class ShieldTagFormater : AbsShieldTagFormater
{
    public override string GetTag() => UsageTags.Shield;
}

/// <summary>A shield for all around.</summary>
public sealed class MultiShieldTagFormater : AbsShieldTagFormater, IMultiTagFormater
{
    public override string GetTag() => UsageTags.MultiShield;

    /// <summary>
    /// Wraps the base line rather than repeating it, so a change to the single shield's wording
    /// shows here too.
    /// </summary>
    public override string GetInfo(float count, IReadOnlyDictionary<string, float> tagCtx) =>
        this.GetMultiInfo(count, tagCtx, base.GetInfo(count, tagCtx));
}
