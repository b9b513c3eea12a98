using CsvHelper.Configuration;

namespace ZoServer.Data;

/// <summary>The verb for one machine of one place item, as a table row.</summary>
[MessagePackObject]
public sealed class OperateNameRecord
{
    [Key(0)] public string? PlaceItemName { get; set; }
    [Key(1)] public string? MachineName { get; set; }
    [Key(2)] public string? OperateName { get; set; }
}

public sealed class OperateNameRecordCsvMap : ClassMap<OperateNameRecord>
{
    public OperateNameRecordCsvMap()
    {
        Map(row => row.PlaceItemName);
        Map(row => row.MachineName);
        Map(row => row.OperateName);
    }
}
