namespace ZoServer.Data;

/// <summary>The kind of a map occupant or of a backpack's owner.</summary>
public enum MapItemType
{
    NONE,
    Place,
    Drop,
    Entity,
}
