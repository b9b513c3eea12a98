using System.Text.RegularExpressions;

namespace Tarvo.Game.Tests.Content;

/// <summary>Views of the loaded content, and of the names that the game's source code asks it for.</summary>
internal static class ShippedContent
{
    private static readonly string[] Tiers = ["base", "mid", "high"];

    public static TemplateMgr Templates => TemplateMgr.Instance;

    public static RoomConfig NewWorld => Templates.RoomConfigTemplates.GetItem("default")!;

    public static Entity Colonist => Templates.EntityTemplates.GetItem("player")!;

    public static IEnumerable<PlaceItem> Places => Templates.placeItemTemplates.Values();

    public static string[] Demons { get; } = ["raider", "Goblin", "Orc", "DarkWizard", "Ogre", "Undead", "Troll"];

    /// <summary>What traders may stock besides steel and shards.</summary>
    public static IEnumerable<string> TraderGear =>
        from tier in Tiers
        from pattern in ("{0}_interrupt multi_{0}_interrupt {0}_shield multi_{0}_shield {0}_gun_01 {0}_gun_02 "
            + "{0}_sword_01 {0}_sword_02 {0}_chest_01 {0}_chest_02 {0}_leg_01 {0}_leg_02 {0}_foot_01 {0}_foot_02 "
            + "{0}_hand_01 {0}_head_01").Split(' ')
        select pattern.Replace("{0}", tier);

    public static IEnumerable<(PlaceItem Place, string Type, ZoMachine Machine)> Machines =>
        from place in Places
        from machine in place.MachineData!
        select (place, machine.Key, machine.Value);

    public static IEnumerable<string> Inputs(MachineFormula formula) => formula.ExpectedInputTags!.Keys;

    public static IEnumerable<string> Outputs(MachineFormula formula) =>
        formula.ExpectedOutputTags.Select(stack => stack.ItemName);

    public static IEnumerable<string> Leaves(StringRandomTree? tree) => tree is null
        ? []
        : new[] { tree.defaultItem }.OfType<string>().Concat(tree.defaultItemList ?? [])
            .Concat(tree.subItems.SelectMany(Leaves));

    /// <summary>The first group of every match in the sources under a folder of the repository.</summary>
    public static IEnumerable<string> InSource(string folder, string pattern)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Join(root.FullName, "Tarvo.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");

        var found = Directory.EnumerateFiles(Path.Join(root.FullName, folder), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), pattern))
            .Select(match => match.Groups[1].Value)
            .ToHashSet();
        Assert.NotEmpty(found);
        return found;
    }
}

/// <summary>Collects every fault, so that one run names them all.</summary>
internal sealed class Faults
{
    private readonly SortedSet<string> _found = new(StringComparer.Ordinal);

    public void Check(bool holds, string fault)
    {
        if (!holds)
            _found.Add(fault);
    }

    /// <summary>Notes each name that is not known; empty names stand for "none" and pass.</summary>
    public void Known(string kind, IEnumerable<string?> names, Func<string, bool> isKnown)
    {
        foreach (var name in names)
            Check(string.IsNullOrEmpty(name) || isKnown(name), $"{kind}: {name}");
    }

    public void AssertNone() => Assert.True(_found.Count == 0, string.Join('\n', _found));
}
