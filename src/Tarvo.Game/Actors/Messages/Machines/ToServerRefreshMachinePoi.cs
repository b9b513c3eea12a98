namespace ZoServer.Actors;

/// <summary>Recomputes the points of interest of a place item's machine.</summary>
[MessagePackObject]
public struct ToServerRefreshMachinePoi
{
    [Key(0)] public string? RefreshTarget;
}
