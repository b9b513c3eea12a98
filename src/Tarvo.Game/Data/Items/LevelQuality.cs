namespace ZoServer.Data;

/// <summary>The qualities of an item, worst first.</summary>
public enum LevelQuality
{
    Awful,
    Poor,
    Normal,
    Good,
    Excellent,
    Masterwork,
    Legendary,
}
