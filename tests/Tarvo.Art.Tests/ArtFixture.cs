namespace Tarvo.Art.Tests;

/// <summary>The shipped content loaded, and all the art and the client's own templates registered.</summary>
internal static class ArtFixture
{
    private static readonly Lazy<TemplateMgr> Loaded = new(() =>
    {
        GameArt.Register();
        ClientResources.Register();
        return GameContent.LoadShipped();
    });

    public static TemplateMgr Content => Loaded.Value;

    /// <summary>Every match of the first group in the C# sources under a folder of the repository.</summary>
    public static IEnumerable<string> InSource(string folder, string pattern)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Join(root.FullName, "Tarvo.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");

        return Directory.EnumerateFiles(Path.Join(root.FullName, folder), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), pattern))
            .Select(match => match.Groups[1].Value)
            .Distinct();
    }
}
