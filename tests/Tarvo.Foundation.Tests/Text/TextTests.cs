/*
 * Pins what the text helpers of ZoTools return, log and throw: pair lists in a cell, CSV tables,
 * dotted property paths, seeded names and value formatting. The test runner makes a new instance,
 * and so a new Sandbox, for each case. A case that expects a logged error reads it from the
 * sandbox, while the others look at the return value or the exception alone.
 */
namespace Tarvo.Foundation.Tests;

public sealed class TextTests : IDisposable
{
    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [InlineData("", "", null)]
    [InlineData("b, 1.5 ,a,2e1,b,3", "[b, 3][a, 20]", null)]
    [InlineData("a,1,b", "[a, 1]", "Wrong Length Recipe a,1,b")]
    [InlineData("a,NaN, b,2", "[ b, 2]", "Wrong Type Single To Parse From NaN")]
    public void ListCellsKeepTheirGoodPairs(string cell, string pairs, string? logged)
    {
        // Joining the pairs' own text checks their order too: b is first set to 1.5 and ends as 3,
        // yet stays ahead of a. Keys keep their spaces, as " b" shows.
        Assert.Equal(pairs, string.Concat(ZoTools.RecipeToDict<string, float>(cell)));
        Assert.Equal(logged, _sandbox.Errors.SingleOrDefault());
    }

    [Fact]
    public void CompoundValuesMustHaveTheirShape()
    {
        Assert.Equal(("x", 1, "y"), ZoTools.RecipeToDict<string, string, int, string>("a,x@1@y")["a"]);
        Assert.Equal(("x", 1), ZoTools.RecipeToDict<string, string, int>("a,x@1")["a"]);
        Assert.Throws<FormatException>(() => ZoTools.RecipeToDict<string, string, int, string>("a,x@1"));
        Assert.Throws<FormatException>(() => ZoTools.RecipeToDict<string, string, int>("a,x@1@y@2"));
    }

    [Theory]
    [InlineData("Name,Weight,Goods\na,1,\nb,heavy,\n", "t.csv, row 3: \"heavy\" is no value for Weight")]
    [InlineData("Name,Goods\na,\n", "t.csv, row 1: Header with name 'Weight'")]
    public void ABrokenTableNamesItsFileAndRow(string table, string message)
    {
        _sandbox.UseResources(("t.csv", table));
        // ToList walks all rows, so a fault in a late one is reached. The header counts as row 1,
        // which puts "heavy" in row 3.
        var error = Assert.Throws<InvalidDataException>(() => ZoTools.IterCsv<Crate, Crate.Columns>("t.csv").ToList());
        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void PathsReachPropertiesFieldsAndExistingEntries()
    {
        var holder = new Holder();
        // Inner is still null here; setting a path through it creates it, and the next line relies
        // on that.
        Set("Inner.Weight", " 12 ");
        // The entry must exist first: a path to a missing key, such as stone below, throws.
        holder.Inner!.Goods["wood"] = 1;
        Set("Inner.Goods.wood", "0.5");
        Set("Flag", "TRUE");
        Set("Inner.Position", "skipped");
        Set("Inner.Misspelt", "skipped");

        Assert.Equal((12, 0.5f, true), (holder.Inner.Weight, holder.Inner.Goods["wood"], holder.Flag));
        Assert.Equal("0.5", ZoTools.GetNestedProperty(holder, "Inner.Goods.wood"));
        Assert.All(
            ["Inner.Goods.stone", "Outer.Weight"],
            path => Assert.Equal($"Not Support Property {path}", Record.Exception(() => Set(path, "1")).Message));

        void Set(string path, string text) => ZoTools.SetNestedProperty(holder, [new(path, text)]);
    }

    [Theory]
    [InlineData("zh_CN")]
    [InlineData("en")]
    public void SeededNamesAreRepeatableVariedAndFitToBeFolders(string locale)
    {
        // Seeds run from -150 to 149, so negative ones are covered, and each gives two names: 600
        // in all.
        string[] Draw() =>
            [.. Enumerable.Range(-150, 300).SelectMany(seed => new[] { ZoTools.RandomCity(seed, locale), ZoTools.RandomName(seed, locale) + "'s Team" })];

        var names = Draw();
        Assert.Equal(names, Draw());
        Assert.True(names.Distinct().Count() > 200);
        Assert.All(names, name => Assert.True(name.Length <= 20 && ZoTools.IsValidDirectoryName(name), name));
    }

    [Fact]
    public void ValuesReadWell()
    {
        // Whole numbers are clamped to 0-255, so 300 gives ff; fractions are scaled, so 0.5 gives
        // 127.5, cut to 7f.
        Assert.Equal("#ff10ff #7f0000", $"{ZoTools.RgbToHex([255, 16, 300])} {ZoTools.RgbToHex([0.5f, -1, 0])}");
        Assert.Equal(["2", "2.50", "0"], new[] { 2f, 2.5f, -0f }.Select(ZoTools.FloatToText));
        Assert.Contains("\n    \"uuid\": \"木头\"", ZoTools.ToPrettyJson(Crate.Named("木头")));
    }

    private sealed class Holder
    {
        public Crate? Inner { get; set; }

        public bool Flag { get; set; }
    }
}
