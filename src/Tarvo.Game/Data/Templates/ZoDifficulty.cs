namespace ZoServer.Data;

/// <summary>A difficulty preset: values that replace those of the templates when a world starts.</summary>
[MessagePackObject]
public class ZoDifficulty
{
    [Key(0)] public int DataId { get; set; }

    /// <summary>The text key of the name.</summary>
    [Key(1)] public string NameZhCn { get; set; } = "";

    /// <summary>
    /// "Entity", "ZoItem" or "PlaceItem", a template id and a property path, joined by dots, to the value.
    /// </summary>
    [Key(2)] public OrderedDictionary<string, string> Settings { get; set; } = [];
}
