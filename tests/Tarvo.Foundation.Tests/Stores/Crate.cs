/*
 * Gives the store and format tests two records, Crate with a string key and Tile with an int key.
 * The Key numbers are places in the written array, so changing one changes the format. Columns
 * lets a Crate be read from a CSV table as well.
 */
using CsvHelper.Configuration;

namespace Tarvo.Foundation.Tests;

/// <summary>A record with one member of each kind that the game's records use.</summary>
[MessagePackObject]
public sealed class Crate : UUIDJson
{
    /// <summary>
    /// Place 3 is left free, so a nil is written there.
    /// </summary>
    [Key(4)] public Vector3 Position;
    [Key(5)] public Int2 Unit;
    [Key(6)] public OrderedDictionary<string, float> Goods = [];
    [Key(7)] public Dictionary<Int2, List<int>> Marks = [];
    [Key(8)] public int Weight;
    /// <summary>
    /// Kept out of the written forms, so a loaded record has the initial value again.
    /// </summary>
    [IgnoreMember, PlainJsonIgnore] public string Cache = "fresh";

    [Key(0)] public string uuid { get; set; } = "";
    [Key(1)] public string templateUuid { get; set; } = "";
    [Key(2)] public DataFileState FileState { get; set; }

    /// <summary>
    /// SAVE has the store write the record when changes are applied.
    /// </summary>
    public static Crate Named(string uuid) => new() { uuid = uuid, FileState = DataFileState.SAVE };

    public sealed class Columns : ClassMap<Crate>
    {
        public Columns()
        {
            Map(crate => crate.uuid).Name("Name");
            Map(crate => crate.Weight).Name("Weight");
            Map(crate => crate.Goods).Convert(args => ZoTools.RecipeToDict<string, float>(args.Row.GetField("Goods")));
        }
    }
}

[MessagePackObject]
public sealed class Tile : IntJson
{
    [Key(0)] public int uuid { get; set; }
    [Key(1)] public DataFileState FileState { get; set; }
}
