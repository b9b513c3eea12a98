namespace ZoServer.Data;

/// <summary>What only the client needs to know of a place item template.</summary>
[MessagePackObject]
public sealed class PlaceItemPublicProp : UUIDJson
{
    [Key(0), AllowNull] public string uuid { get; set; }
    [Key(1), AllowNull] public string templateUuid { get; set; }
    [Key(2)] public DataFileState FileState { get; set; }
    [Key(3)] public Dictionary<string, GeneralProps>? Props;
    [Key(4)] public string? PreviewImgStr;
}
