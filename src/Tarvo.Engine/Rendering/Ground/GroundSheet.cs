namespace Tarvo.Engine;

/// <summary>
/// The faces of the level ground tiles, a texel each, kept up as tiles come and go. The tiles are hexagons on a
/// lattice one unit apart along X, its rows √3/2 apart along Z and each half a unit on from the last, with their
/// corners towards ±Z. The sheet repeats across the world, further apart than anyone sees ground.
/// </summary>
internal static class GroundSheet
{
    public const int Size = 512;

    /// <summary>The biggest inset, as a share of the tile's own corner distance, is 255 in a texel's alpha.</summary>
    public const float TileRadius = 0.57735027f;

    private const float RowStep = 0.8660254f;

    /// <summary>How far a tile's centre may lie from its lattice point and still match its hexagon on the sheet.</summary>
    private const float OnLattice = 0.01f;

    private static readonly MeshRenderer?[] Owners = new MeshRenderer?[Size * Size];

    /// <summary>Tiles laid where another was laid after them, which take the place back when that one goes.</summary>
    private static readonly List<MeshRenderer> Covered = [];

    /// <summary>Red, green, blue and 255 where a tile lies, else all 0; rows run along the lattice's second axis.</summary>
    public static byte[] Colors { get; } = new byte[Size * Size * 4];

    /// <summary>The inset's colour, and its corner distance in the alpha; 0 there for none.</summary>
    public static byte[] Insets { get; } = new byte[Size * Size * 4];

    /// <summary>The centre of one tile, and so of the lattice; null while no tile has ever been laid.</summary>
    public static Vector2? Origin { get; private set; }

    public static int Count { get; private set; }

    public static int Version { get; private set; }

    /// <summary>
    /// The texels written since <see cref="TakeChanged"/> was last called, as a rectangle of columns and rows (the
    /// highest ones excluded); empty when none were.
    /// </summary>
    private static (int Left, int Top, int Right, int Bottom) changed;

    /// <summary>The rectangle of texels written since the last call, which a copy of the sheet has to take again.</summary>
    public static (int Left, int Top, int Right, int Bottom) TakeChanged()
    {
        var taken = changed;
        changed = default;
        return taken;
    }

    /// <summary>The lattice step from the origin to the tile around a point; the rows are the second number.</summary>
    public static (int Q, int R) CellAt(Vector2 point)
    {
        var from = point - (Origin ?? Vector2.Zero);
        var r = from.Y / RowStep;
        var q = from.X - r / 2;
        // Rounded as the nearest of three axes, so that the cell's hexagon and not its rhombus holds the point.
        var (x, y, z) = (q, -q - r, r);
        var (rx, ry, rz) = (MathF.Round(x), MathF.Round(y), MathF.Round(z));
        var (dx, dy, dz) = (MathF.Abs(rx - x), MathF.Abs(ry - y), MathF.Abs(rz - z));
        if (dx > dy && dx > dz)
            rx = -ry - rz;
        else if (dy <= dz)
            rz = -rx - ry;
        return ((int)rx, (int)rz);
    }

    /// <summary>
    /// Lays a tile's face at its place, in the tint of its renderer; false, and nothing laid, when the place is off the
    /// lattice of the tiles already laid, where no hexagon of the sheet would match the tile.
    /// </summary>
    public static bool Put(MeshRenderer tile, Vector2 center, TileFace face, Color tint)
    {
        Origin ??= center;
        var cell = CellAt(center);
        var point = Origin.Value + new Vector2(cell.Q + cell.R / 2f, cell.R * RowStep);
        if (Vector2.Distance(point, center) > OnLattice)
            return false;

        var index = IndexOf(cell);
        if (Owners[index] is null)
            Count++;
        else if (Owners[index] != tile)
            Covered.Add(Owners[index]!);
        Owners[index] = tile;
        Paint(index, face, tint);
        return true;
    }

    /// <summary>Takes the tile's face away; the tile laid there before it, if one still lies there, shows again.</summary>
    public static void Take(MeshRenderer tile, Vector2 center)
    {
        var index = IndexOf(CellAt(center));
        if (Owners[index] != tile)
        {
            Covered.Remove(tile);
            return;
        }

        var under = Covered.FindLastIndex(other => IndexOf(CellAt(other.Laid.Center)) == index);
        if (under >= 0)
        {
            var other = Covered[under];
            Covered.RemoveAt(under);
            Owners[index] = other;
            Paint(index, other.Laid.Face!, other.Laid.Tint);
            return;
        }

        Owners[index] = null;
        Write(Colors, index, Color.Clear, 0);
        Write(Insets, index, Color.Clear, 0);
        Version++;
        if (--Count == 0)
            Origin = null;
    }

    private static void Paint(int index, TileFace face, Color tint)
    {
        Write(Colors, index, face.Color * tint, 1);
        if (face.Inset is var (color, radius))
            Write(Insets, index, color * tint, Math.Clamp(radius / TileRadius, 0, 1));
        else
            Write(Insets, index, Color.Clear, 0);
        Version++;
    }

    /// <summary>What lies at a cell of the sheet, for tests: the colour, and the inset with its corner distance.</summary>
    internal static (Color? Color, (Color Color, float Radius)? Inset) At(int q, int r)
    {
        var index = IndexOf((q, r));
        if (Owners[index] is null)
            return (null, null);

        var inset = Insets[index * 4 + 3] == 0 ? ((Color, float)?)null : (Read(Insets, index), Insets[index * 4 + 3] / 255f * TileRadius);
        return (Read(Colors, index), inset);
    }

    private static int IndexOf((int Q, int R) cell) => (cell.R & (Size - 1)) * Size + (cell.Q & (Size - 1));

    private static void Write(byte[] texels, int index, Color color, float alpha)
    {
        var (column, row) = (index % Size, index / Size);
        changed = changed.Right == 0
            ? (column, row, column + 1, row + 1)
            : (Math.Min(changed.Left, column), Math.Min(changed.Top, row), Math.Max(changed.Right, column + 1),
                Math.Max(changed.Bottom, row + 1));
        var at = index * 4;
        texels[at] = ToByte(color.R);
        texels[at + 1] = ToByte(color.G);
        texels[at + 2] = ToByte(color.B);
        texels[at + 3] = ToByte(alpha);
    }

    private static Color Read(byte[] texels, int index) =>
        new(texels[index * 4] / 255f, texels[index * 4 + 1] / 255f, texels[index * 4 + 2] / 255f);

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);
}
