/*
 * Checks the sheet that draws level hexagon tiles as one mesh instead of one by one. A test lays
 * tiles with Tile, calls Take, which brings the sheet up to date while it gathers the draws, and
 * then reads a cell through At or the draws from the Shot. A change to a tile therefore needs
 * another Take before it is checked. GroundSheet is static and outlives a Shot; Stage.Reset
 * empties it.
 */
using System.Numerics;

namespace Tarvo.Engine.Tests;

public class GroundSheetTests : StageTest
{
    /// <summary>
    /// Half the square root of 3: the distance between rows of hexagons whose centres lie 1 apart.
    /// </summary>
    private const float RowStep = 0.8660254f;

    private static readonly Mesh Flecks = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.1f, 0.02f, 0.1f)).Build("Flecks");

    /// <summary>
    /// A face with all its parts: the ground colour, an inset of another colour with radius 0.54,
    /// and a mesh that stands on the tile.
    /// </summary>
    private static readonly TileFace Paving = new(Color.Hex(0xC4B08C), (Color.Hex(0xD9C7A3), 0.54f), Flecks);

    private readonly Camera camera;

    /// <summary>
    /// Stands 10 away from the world's origin and looks at it, so a tile there fills the middle of
    /// the picture.
    /// </summary>
    public GroundSheetTests() => camera = new SceneObject().At(0, 7.07f, -7.07f).Turned(x: 45).Add<Camera>();

    /// <summary>A tile's centre, its lattice off the world's origin as the game's is.</summary>
    private static Vector3 Center(int q, int r) => new(q + 0.75f + r * 0.5f, 0, (r + 0.5f) * RowStep);

    [Fact]
    public void EveryPointOfAHexagonFindsItsTileAndNoOther()
    {
        // The last cell lies far from the others, so that an error growing with the distance would
        // show.
        var tiles = new[] { (0, 0), (1, 0), (0, 1), (-1, 1), (-1, 0), (0, -1), (1, -1), (-7, 40) }
            .ToDictionary(cell => cell, cell => Tile(Center(cell.Item1, cell.Item2)));
        Take();

        foreach (var ((q, r), _) in tiles)
        {
            var center = new Vector2(Center(q, r).X, Center(q, r).Z);
            // The sheet may number its cells from another start, so cells are compared by their
            // distance from tile (0, 0).
            var origin = GroundSheet.CellAt(new Vector2(Center(0, 0).X, Center(0, 0).Z));
            // A side is 0.5 from the centre and a corner about 0.577, so points at 0.48 and 0.56
            // still belong to this tile.
            for (var corner = 0; corner < 6; corner++)
            {
                // Just inside each corner and each side: corners point along ±Z, sides face ±X.
                var (sin, cos) = MathF.SinCos(MathF.Tau * corner / 6);
                var (sideSin, sideCos) = MathF.SinCos(MathF.Tau * (corner + 0.5f) / 6);
                foreach (var point in (ReadOnlySpan<Vector2>)[center + new Vector2(sin, cos) * 0.56f,
                             center + new Vector2(sideSin, sideCos) * 0.48f, center])
                {
                    var cell = GroundSheet.CellAt(point);
                    Assert.Equal((q, r), (cell.Q - origin.Q, cell.R - origin.R));
                }
            }
        }
    }

    [Fact]
    public void ALevelTileLiesOnTheSheetInItsShadeAndLeavesWhenItGoesOrRises()
    {
        var tile = Tile(Center(2, 3));
        var other = Tile(Center(2, 4), new TileFace(Color.Hex(0x86C562)));
        Take();

        var (color, inset) = At(Center(2, 3));
        Assert.NotNull(color);
        // The sheet may make a tile up to 4 percent lighter or darker, and the inset must get the
        // same shade as the ground around it.
        Assert.InRange(color.Value.R / Paving.Color.R, 0.96f, 1.04f);
        Assert.Equal(color.Value.R / Paving.Color.R, inset!.Value.Color.R / Paving.Inset!.Value.Color.R, 0.02f);
        Assert.Equal(0.54f, inset.Value.Radius, 0.005f);
        Assert.Null(At(Center(2, 4)).Inset);

        var green = At(Center(2, 4)).Color!.Value.G;
        // 0x80 of 0xFF is about a half, so the tint must halve the green.
        other.Get<MeshRenderer>()!.Tint = Color.Hex(0x808080);
        Take();
        Assert.Equal(green * 0.5f, At(Center(2, 4)).Color!.Value.G, 0.02f);

        // Half a unit off the ground's height is enough to take the tile off the sheet.
        tile.At(Center(2, 3) with { Y = -0.5f });
        Take();
        Assert.Null(At(Center(2, 3)).Color);

        // Back at its place but turned by 30 degrees, a hexagon no longer covers its cell; it
        // matches itself only every 60 degrees.
        tile.At(Center(2, 3)).Turned(y: 30);
        Take();
        Assert.Null(At(Center(2, 3)).Color);

        other.IsActive = false;
        Take();
        Assert.Null(At(Center(2, 4)).Color);
        other.IsActive = true;
        Take();
        Assert.NotNull(At(Center(2, 4)).Color);

        other.DestroyNow();
        Take();
        Assert.Null(At(Center(2, 4)).Color);
    }

    /// <summary>Only what was written since is sent to the graphics card again, so the rectangle must hold all of it.</summary>
    [Fact]
    public void TheChangedRectangleHoldsEveryTexelWrittenSinceItWasLastTaken()
    {
        Take();
        // Empties the rectangle, so that what is taken next covers the three new tiles.
        GroundSheet.TakeChanged();
        var tiles = new[] { (3, 5), (-2, 9), (6, -1) }.Select(cell => Tile(Center(cell.Item1, cell.Item2))).ToArray();
        Take();

        var changed = GroundSheet.TakeChanged();
        foreach (var tile in tiles)
        {
            var (q, r) = GroundSheet.CellAt(new Vector2(tile.Position.X, tile.Position.Z));
            // The texel is the cell wrapped around the sheet's size, which must be a power of two
            // for this mask. Negative cells wrap as well: -2 becomes Size - 2.
            var (column, row) = (q & (GroundSheet.Size - 1), r & (GroundSheet.Size - 1));
            // Right and Bottom lie one past the last texel.
            Assert.InRange(column, changed.Left, changed.Right - 1);
            Assert.InRange(row, changed.Top, changed.Bottom - 1);
        }

        // Nothing was written since the last call, so the rectangle is empty.
        Assert.Equal(default, GroundSheet.TakeChanged());
        tiles[1].DestroyNow();
        Take();
        var (left, top, right, bottom) = GroundSheet.TakeChanged();
        // A tile that goes changes its own texel and no other.
        Assert.Equal(1, (right - left) * (bottom - top));
    }

    /// <summary>A tile that takes the place of another, as when ore is found, keeps it when the old one goes after.</summary>
    [Fact]
    public void ATileLaidOverAnotherStaysWhenTheOtherGoes()
    {
        var old = Tile(Center(1, 1), new TileFace(Color.Hex(0x86C562)));
        Take();
        Tile(Center(1, 1), new TileFace(Color.Hex(0x5C5668)));
        Take();
        // The cell belongs to the newer tile by now, so the old one's going must not clear it.
        old.DestroyNow();
        Take();

        Assert.Equal(Color.Hex(0x5C5668).B, At(Center(1, 1)).Color!.Value.B, 0.05f);
    }

    /// <summary>Two tiles on one place: whichever goes first, the one that stays shows, and none once both are gone.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTileThatStaysOnAPlaceShowsWhicheverGoesFirst(bool newerGoesFirst)
    {
        var (grass, mine) = (new TileFace(Color.Hex(0x86C562)), new TileFace(Color.Hex(0x5C5668)));
        var older = Tile(Center(4, 2), grass);
        Take();
        var newer = Tile(Center(4, 2), mine);
        Take();

        // Names the tile that goes, the one that stays and the face that must show afterwards.
        var (going, staying, face) = newerGoesFirst ? (newer, older, grass) : (older, newer, mine);
        going.DestroyNow();
        Take();
        Assert.Equal(face.Color.B, At(Center(4, 2)).Color!.Value.B, 0.05f);

        // Once the second tile moves off, the place must be empty: the destroyed one may not come
        // back. The moved tile takes its face along.
        staying.At(Center(5, 2));
        Take();
        Assert.Null(At(Center(4, 2)).Color);
        Assert.Equal(face.Color.B, At(Center(5, 2)).Color!.Value.B, 0.05f);
    }

    /// <summary>A level tile off the lattice matches no hexagon of the sheet, so it is drawn whole and the sheet stays.</summary>
    [Fact]
    public void ALevelTileOffTheLatticeIsDrawnWhole()
    {
        Tile(Center(0, 0), new TileFace(Color.Hex(0x86C562)));
        // Shifted by a part of a tile, so its centre falls on no cell's centre.
        var astray = Tile(Center(3, 0) + new Vector3(0.3f, 0, 0.2f), new TileFace(Color.Hex(0x5C5668)));

        var meshes = Take().World.Runs.Select(run => (run.Batch.Mesh, run.Count)).ToList();
        // The one plane is the stray tile; the tile on the lattice is drawn by the sheet.
        Assert.Contains((Meshes.Plane, 1), meshes);
        Assert.Null(At(astray.Position).Color);
        Assert.NotNull(At(Center(0, 0)).Color);
    }

    /// <summary>The start screen's island lies on a lattice through the world's origin, the colony's does not.</summary>
    [Fact]
    public void AfterAResetTheNextWorldLaysItsTilesOnItsOwnLattice()
    {
        Tile(Center(2, 2), new TileFace(Color.Hex(0x86C562)));
        Take();
        // Empties the sheet, and the lattice must go with it: the tiles below do not fit the one
        // that Center follows.
        Stage.Reset();
        Assert.Equal(0, GroundSheet.Count);

        Tile(Vector3.Zero, new TileFace(Color.Hex(0x86C562)));
        // One tile and one row on from the origin: x is 1 + 0.5.
        Tile(new Vector3(1.5f, 0, RowStep), new TileFace(Color.Hex(0x86C562)));
        var meshes = Take().World.Runs.Select(run => run.Batch.Mesh).ToList();
        // A tile that missed the lattice would add a plane to this list.
        Assert.Equal([Meshes.GroundSheet], meshes);
        Assert.Equal(2, GroundSheet.Count);
    }

    [Fact]
    public void OutOfDoorsTilesShowWhatStandsOnThemAndTheSheetTheRestInTheStudioTheirWholeMesh()
    {
        // Tiles of another model but the same face share the draw of what stands on them.
        for (var q = 0; q < 3; q++)
            Tile(Center(q, 0)).Require<MeshRenderer>().Mesh = q == 2 ? Meshes.Cube : Meshes.Plane;
        Tile(Center(0, 1), new TileFace(Color.Hex(0x86C562)));
        // Sunken, so it is not on the sheet and is drawn with its whole mesh.
        Tile(Center(1, 1) with { Y = -0.5f }, new TileFace(Color.Hex(0x4FB4E0)));

        // Five tiles make three draws: the flecks of the three paved tiles, the sheet for the four
        // level ones, and the sunken tile's plane.
        var outdoors = Take();
        var meshes = outdoors.World.Runs.Select(run => (run.Batch.Mesh, run.Count)).ToList();
        Assert.Contains((Flecks, 3), meshes);
        Assert.Contains((Meshes.GroundSheet, 1), meshes);
        Assert.Contains((Meshes.Plane, 1), meshes);
        Assert.Equal(3, meshes.Count);

        // A background colour makes it the studio, where the sheet is not used: four tiles show
        // their plane and one its cube.
        camera.Background = Color.Black;
        var studio = Take();
        Assert.Equal([(Meshes.Plane, 4), (Meshes.Cube, 1)],
            studio.World.Runs.Select(run => (run.Batch.Mesh, run.Count)).OrderByDescending(run => run.Count));
    }

    /// <summary>Without a graphics card the sheet cannot be painted, so a capture out of doors shows the tiles whole.</summary>
    [Fact]
    public void ACaptureWithoutAWindowShowsTheGroundTilesInTheirColours()
    {
        var green = Color.Hex(0x86C562);
        // The material carries the colour too, as the whole tile is drawn here without the sheet.
        Tile(Vector3.Zero, new TileFace(green)).Get<MeshRenderer>()!.Material = Material.Ground with { Color = green };

        var middle = camera.Capture(64, 36).GetPixel(32, 18);
        // Light changes the exact colour, so green need only stand out by 20.
        Assert.True(middle.Green > middle.Red + 20 && middle.Green > middle.Blue + 20, $"The middle is {middle}.");
    }

    /// <summary>
    /// Lays a level tile that the sheet can take; without a face it gets Paving.
    /// </summary>
    private static SceneObject Tile(Vector3 at, TileFace? face = null)
    {
        var tile = new SceneObject("Tile").At(at).WithMesh(Meshes.Plane, Material.Ground);
        tile.Require<MeshRenderer>().Face = face ?? Paving;
        return tile;
    }

    /// <summary>
    /// Reads the cell under a point of the world. Color is null where no tile lies, Inset also
    /// where the face has none.
    /// </summary>
    private static (Color? Color, (Color Color, float Radius)? Inset) At(Vector3 center)
    {
        var cell = GroundSheet.CellAt(new Vector2(center.X, center.Z));
        return GroundSheet.At(cell.Q, cell.R);
    }

    /// <summary>
    /// Uses a new Shot for each call, so its runs show the present scene alone, while the sheet
    /// keeps what earlier calls wrote.
    /// </summary>
    private Shot Take()
    {
        var shot = new Shot();
        shot.Take(camera, 1280, 720);
        return shot;
    }
}
