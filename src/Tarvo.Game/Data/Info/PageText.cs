namespace ZoServer.Data;

/// <summary>The markup that the encyclopedia's pages share.</summary>
internal static class PageText
{
    public const string LineBreak = "<br>";
    public const string BodyStart = "<size=80%>";
    public const string BodyEnd = "</size>";

    /// <summary>A large label followed by the kind of thing it is.</summary>
    public static string Title(string label, string kindKey) =>
        $"<size=200%>{label}</size><size=50%>({GlobalCfg.GetText(kindKey)})</size>";

    public static string BoldTitle(string label, string kindKey) => Title($"<b>{label}</b>", kindKey);

    public static string Heading(string key) => $"<size=100%><b>{GlobalCfg.GetText(key, suffix: ":")}</b></size>";

    public static string UnlockedBy(ResearchNode node) => $"{GlobalCfg.GetText("由以下科技解锁")}: {node.GetPageLabel()}";

    public static string Join(IEnumerable<string> lines) => string.Join(LineBreak, lines);

    /// <summary>A page whose only section is the overview.</summary>
    public static OrderedDictionary<string, string> Overview(string text) => new() { [GlobalCfg.GetText("简介")] = text };
}
