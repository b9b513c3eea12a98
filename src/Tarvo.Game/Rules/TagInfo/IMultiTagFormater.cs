namespace ZoServer.Rules;

/// <summary>Marks the formatters of items that act on everyone within a range.</summary>
public interface IMultiTagFormater : ITagInfoFormater;

/// <summary>The words that such lines begin with.</summary>
public static class IMultiTagFormaterExt
{
    public static string GetMultiInfo(
        this IMultiTagFormater formater, float count, IReadOnlyDictionary<string, float> tagCtx, string afterRes)
    {
        var range = tagCtx.TryGetValue(UsageTags.MultiRange, out var radius)
            ? $"{GlobalCfg.GetText("范围")}: {(int)radius}, "
            : "";
        return $"{GlobalCfg.GetText("多人")}, {range}{afterRes}";
    }
}
