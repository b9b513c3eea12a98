using CsvHelper.Configuration;

namespace ZoServer.Data;

/// <summary>One row of the difficulty table.</summary>
public class DifficultyRow
{
    public int DataId { get; set; }
    public string NameZhCn { get; set; } = "";

    /// <summary>The JSON of <see cref="ZoDifficulty.Settings"/>.</summary>
    public string Settings { get; set; } = "";
}

public sealed class DifficultyRowCsvMap : ClassMap<DifficultyRow>
{
    public DifficultyRowCsvMap()
    {
        Map(row => row.DataId);
        Map(row => row.NameZhCn);
        Map(row => row.Settings);
    }
}
