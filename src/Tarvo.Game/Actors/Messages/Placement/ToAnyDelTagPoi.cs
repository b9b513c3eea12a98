namespace ZoServer.Actors;

/// <summary>Takes one kind of work out of a team's plan; the answer lists the items concerned.</summary>
[MessagePackObject]
public sealed class ToAnyDelTagPoi
{
    [Key(0)] public string? Team;
    [Key(1)] public PoiType PoiTypeTag;
    [Key(2)] public List<string>? ItemList;
    [Key(3)] public bool IsValid;

    /// <summary>When set, only points of this operation go.</summary>
    [Key(4)] public string? OpName;
}
