namespace ZoServer.World;

/// <summary>A connected set of units with its outline and box. Units are held by their packed keys.</summary>
public interface IArea : IHasNeighborGetter
{
    long Id { get; set; }

    Dictionary<int, bool> Units { get; set; }

    /// <summary>The units next to a member that are no members themselves.</summary>
    Dictionary<int, bool> Outlines { get; set; }

    /// <summary>The members' bounding box, widened on every side by <see cref="IAreaExt.BoxMargin"/> or more.</summary>
    (Int2 xyMin, Int2 xyMax) Bbox { get; set; }

    void AddUnit(Int2 unit);

    void DelUnit(Int2 unit);
}
