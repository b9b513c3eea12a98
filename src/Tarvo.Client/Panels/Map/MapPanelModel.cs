namespace ZoClient.UI.Panels;

/// <summary>The world map's view: where it was opened, and the marks in its list.</summary>
public sealed partial class MapPanelModel
{
    public const float PixelsPerUnit = MapUnitTexGenerator.PixelsPerUnit;

    /// <summary>The rows of the mark list: the centre mark first, then the stored marks, oldest first.</summary>
    public List<ZoMapMark> Marks { get; } = [];

    /// <summary>Map pixels from the corner of the opening chunk to the view centre.</summary>
    public Vector2 InitViewCenterOffsetFromChunkStart { get; set; }

    /// <summary>The world position that the map was opened at.</summary>
    public Vector3 InitViewCenter { get; set; }

    public Int2 InitViewCenterChunk { get; set; }

    public void Reset() => Marks.Clear();

    public Vector2 WorldPosToMapPos(Vector3 world) =>
        new((world.X - InitViewCenter.X) * PixelsPerUnit, (world.Z - InitViewCenter.Z) * PixelsPerUnit);

    public Vector3 MapPosToWorldPos(Vector2 map) =>
        new Vector3(map.X / PixelsPerUnit, 0, map.Y / PixelsPerUnit) + InitViewCenter;
}
