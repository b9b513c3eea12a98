namespace ZoServer.Data;

/// <summary>An ordered group of research nodes.</summary>
[MessagePackObject]
public class ResearchColumn : UUIDJson
{
    /// <summary>Also the text key of the column's name.</summary>
    [Key(0)] public string uuid { get; set; } = "";

    [Key(1)] public string templateUuid { get; set; } = "";
    [Key(2)] public DataFileState FileState { get; set; }

    /// <summary>Node uuids in table order.</summary>
    [Key(3)] public List<string> Nodes { get; set; } = [];
}
