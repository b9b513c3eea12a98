/*
 * Words the effects of eating an item from the tags it carries. The base class builds the line,
 * and the variant for several eaters passes it through GetMultiInfo to put the range in front.
 */
namespace ZoServer.Rules;

/// <summary>Lists what eating one item changes.</summary>
public abstract class AbsEatTagFormater : ITagInfoFormater
{
    public abstract string GetTag();

    public virtual string GetInfo(float count, IReadOnlyDictionary<string, float> tagCtx)
    {
        // Only tags the item has are listed, in the order of GetEatTags. The sign is written
        // separately from the truncated amount, so -2.7 shows as -2.
        var changes =
            from eat in EatUsageRunner.GetEatTags()
            where tagCtx.ContainsKey(eat.Tag)
            let amount = tagCtx[eat.Tag]
            select $"{(amount >= 0 ? '+' : '-')}{Math.Abs((int)amount)}{GlobalCfg.GetText(eat.Prop.ToStr())}";
        return $"{GlobalCfg.GetText("使用后")}: {string.Concat(changes)}";
    }
}

/// <summary>Food for one.</summary>
public sealed class EatTagFormater : AbsEatTagFormater
{
    public override string GetTag() => UsageTags.Eat;
}

/// <summary>Food for all around.</summary>
public sealed class MultiEatTagFormater : AbsEatTagFormater, IMultiTagFormater
{
    public override string GetTag() => UsageTags.MultiEat;

    public override string GetInfo(float count, IReadOnlyDictionary<string, float> tagCtx) =>
        this.GetMultiInfo(count, tagCtx, base.GetInfo(count, tagCtx));
}
