namespace ZoServer.Rules;

/// <summary>Says that an item breaks off a cast.</summary>
public sealed class InterruptTagFormater : ITagInfoFormater
{
    public static string GetInterruptInfo(float count, IReadOnlyDictionary<string, float> tagCtx) =>
        GlobalCfg.GetText("打断施法");

    public string GetTag() => UsageTags.Interrupt;

    public string GetInfo(float count, IReadOnlyDictionary<string, float> tagCtx) => GetInterruptInfo(count, tagCtx);
}

/// <summary>Says that an item breaks off all casts around.</summary>
public sealed class MultiInterruptTagFormater : IMultiTagFormater
{
    public string GetTag() => UsageTags.MultiInterrupt;

    public string GetInfo(float count, IReadOnlyDictionary<string, float> tagCtx) =>
        this.GetMultiInfo(count, tagCtx, InterruptTagFormater.GetInterruptInfo(count, tagCtx));
}
