/*
 * Holds two tables in docs/architecture.md against the source tree. Both tests read their table
 * through Rows, first compare its projects with the directories under src, then compare the last
 * cell of a row with what the project file or the sources say. Both sides are sorted, so the order
 * of rows and names in the document is free.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tarvo.Docs.Tests;

/// <summary>The tables of projects in docs/architecture.md say what the project files and the sources say.</summary>
public sealed partial class ProjectTablesTests
{
    private static readonly string Root = FindRoot();

    /// <summary>
    /// Initialised after Root, which it needs; static fields are set in the order they are written.
    /// </summary>
    private static readonly string[] Lines = File.ReadAllLines(Path.Join(Root, "docs/architecture.md"));

    [Fact]
    public void Each_project_refers_to_the_projects_the_table_names()
    {
        // A heading that is missing or worded differently yields no rows, and the comparison of
        // project names then fails.
        var rows = Rows("| project | holds | refers to |");

        Assert.Equal(Projects(), rows.Keys.Order());
        // The cell leaves out the "Tarvo." prefix, and an empty cell stands for a project without
        // references.
        Assert.All(rows, row => Assert.Equal(
            row.Value[^1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(name => "Tarvo." + name).Order(),
            References(row.Key)));
    }

    [Fact]
    public void Each_project_declares_the_namespaces_the_table_names()
    {
        var rows = Rows("| project | namespaces |");

        Assert.Equal(Projects(), rows.Keys.Order());
        // The lone type is cut out first, as its backquotes would otherwise make it count as a
        // namespace.
        Assert.All(rows, row => Assert.Equal(
            Quoted().Matches(LoneType().Replace(row.Value[^1], "")).Select(match => match.Groups[1].Value).Order(),
            Namespaces(row.Key)));
    }

    /// <summary>The rows of the table under that heading line, by the project that each names first.</summary>
    private static Dictionary<string, string[]> Rows(string heading) =>
        Lines.SkipWhile(line => line != heading).Skip(2).TakeWhile(line => line.StartsWith('|'))
            .Select(line => line.Trim('|').Split('|').Select(cell => cell.Trim()).ToArray())
            .ToDictionary(cells => cells[0].Trim('`'));

    private static IEnumerable<string> Projects() =>
        Directory.EnumerateDirectories(Path.Join(Root, "src")).Select(Path.GetFileName).OfType<string>().Order();

    private static IEnumerable<string> References(string project) =>
        XDocument.Load(Path.Join(Root, "src", project, project + ".csproj")).Descendants("ProjectReference")
            .Select(reference => Path.GetFileNameWithoutExtension(reference.Attribute("Include")!.Value)).Order();

    /// <summary>
    /// Skips obj, where the build puts generated sources. Names are made distinct here but not in
    /// the table, so a namespace written twice in a cell fails.
    /// </summary>
    private static IEnumerable<string> Namespaces(string project) =>
        Directory.EnumerateFiles(Path.Join(Root, "src", project), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(File.ReadLines)
            .Select(line => Declaration().Match(line))
            .Where(match => match.Success)
            .Select(match => match.Groups[1].Value)
            .Distinct()
            .Order();

    private static string FindRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Join(root.FullName, "Tarvo.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        return root.FullName;
    }

    /// <summary>
    /// Anchored at the line's start; "namespace Tarvo.Docs.Tests;" gives "Tarvo.Docs.Tests" without
    /// the semicolon.
    /// </summary>
    [GeneratedRegex(@"^namespace ([\w.]+)")]
    private static partial Regex Declaration();

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();

    /// <summary>"for `IZoCanClone` alone": a type that lies in another project's namespace.</summary>
    [GeneratedRegex("for `[^`]+` alone")]
    private static partial Regex LoneType();
}
