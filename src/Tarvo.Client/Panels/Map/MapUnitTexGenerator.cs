using SkiaSharp;

namespace ZoClient.UI.Panels;

/// <summary>
/// Paints the map tile of a chunk from the ground kinds of its units: 7 pixels for each unit, rows shifted by half a
/// unit as on the hex grid, so that neighbouring tiles fit together where they overlap. The corners stay clear.
/// </summary>
public static partial class MapUnitTexGenerator
{
    /// <summary>The tiles are painted for chunks of this many units a side, and no other.</summary>
    public const int ChunkUnits = 32;

    public const float PixelsPerUnit = 7;
    public const int TileWidth = 336;
    public const int TileHeight = 194;

    private static readonly float RowHeight = PixelsPerUnit * MathF.Sqrt(3) / 2;

    /// <summary>The tile, or null while the local copy does not hold the chunk.</summary>
    public static Picture? GenerateChunkMapTex(Int2 chunk)
    {
        if (LocalDataActor.DataMgrForRead is not { } world
            || world.ChunkMgrForRead.GetItem(chunk.ToInt) is not { baseUnits: { } units })
            return null;

        return RenderChunk(units, world.Config);
    }

    /// <summary>Null for a grid of any other size than the tile's.</summary>
    public static Picture? RenderChunk(int[,] baseUnits, RoomConfig config)
    {
        if (baseUnits.GetLength(0) != ChunkUnits || baseUnits.GetLength(1) != ChunkUnits)
            return null;

        var tile = Picture.Painted(TileWidth, TileHeight, canvas =>
        {
            using var paint = new SKPaint { Style = SKPaintStyle.Fill };
            for (var j = 0; j < ChunkUnits; j++)
            {
                for (var i = 0; i < ChunkUnits; i++)
                {
                    paint.Color = MapColors.Of(config.GetUnitPrefab(baseUnits[i, j]));
                    canvas.DrawRect(UnitCell(i, j), paint);
                }
            }
        });

        // Drawn in hard pixels, the tiles of neighbouring chunks meet without a seam at any zoom.
        tile.PointFiltered = true;
        return tile;
    }

    /// <summary>In picture pixels, y down: row 0 of the chunk lies at the bottom, as the map's y points north.</summary>
    private static SKPoint UnitCenter(int i, int j) => new(
        (i + j * 0.5f + 0.5f) * PixelsPerUnit,
        TileHeight - (j + 0.5f) * RowHeight);

    /// <summary>
    /// A unit's cell: a brick of its row, a little wider and higher so that no seams show. Bricks of shifted rows fill
    /// the tile's rhombus; at the ends of a row they reach a whole pixel into the neighbouring chunk's tile, whose
    /// pixels lie on the same grid, so that the two share a column of pixels at each row rather than meet on an edge
    /// that rounding could open.
    /// </summary>
    private static SKRect UnitCell(int i, int j)
    {
        var center = UnitCenter(i, j);
        const float across = 0.75f;
        const float along = 0.25f;
        return new SKRect(
            center.X - PixelsPerUnit / 2 - across,
            center.Y - RowHeight / 2 - along,
            center.X + PixelsPerUnit / 2 + across,
            center.Y + RowHeight / 2 + along);
    }
}
