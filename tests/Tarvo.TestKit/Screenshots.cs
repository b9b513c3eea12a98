namespace Tarvo.TestKit;

/// <summary>Where the tests leave their pictures for a look: in the build's artifacts, beside the bin folder.</summary>
public static class Screenshots
{
    private static readonly string Artifacts = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../.."));

    /// <summary>A path for the picture, in a folder that is made for it.</summary>
    public static string PathOf(string fileName) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(Artifacts, "screenshots", "panels")).FullName, fileName);
}
