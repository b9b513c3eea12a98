namespace ZoServer.Data;

public static partial class SpecialPageInfo
{
    /// <summary>The item's description, when it has one.</summary>
    public static List<string> GetFromItem(ZoItem item) =>
        GlobalCfg.TryGetText(item.UniqueName + "_desc", out var description) ? [description] : [];
}
