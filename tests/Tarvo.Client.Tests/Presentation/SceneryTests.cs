/*
 * Tests three helpers that place or draw things in the scene. The follower and grid tests use bare
 * scene objects and reset the static Stage before and after, so nothing leaks between tests. The
 * overlay test needs a real world, because it compares the drawn lines with the chunk and the
 * blocked units there. Its points are turned into rounded world positions first, so they can be
 * compared exactly.
 */
using ZoServer.World;

namespace Tarvo.Client.Tests.Presentation;

/// <summary>The small scene helpers: an object that follows another as its child would, a grid, the map overlay.</summary>
public sealed class SceneryTests
{
    private const float Near = 1e-4f;

    [Fact]
    public void A_follower_keeps_its_offset_turn_and_scale_in_the_space_of_its_reference()
    {
        Stage.Reset();
        var reference = new SceneObject("Reference")
        {
            Position = new Vector3(3, 0, 4),
            Rotation = Rotations.Yaw(90),
            LocalScale = new Vector3(2),
        };
        var follower = new SceneObject("Follower") { Position = new Vector3(7) }.Add<LocalSpaceSimulator>();
        follower.relativePosition = Vector3.UnitZ;
        // Without a reference the relative position is not applied, and the follower stays where
        // it was.
        follower.SetReferenceTransform(null);
        Assert.Equal(new Vector3(7), follower.Owner.Position);

        // Turned a quarter, the reference's front is +X, and a step of its own is two of the world's.
        follower.SetReferenceTransform(reference);
        // The offset (0, 0, 1) doubles to (0, 0, 2), turns to (2, 0, 0) and is added to (3, 0, 4).
        AssertNear(new Vector3(5, 0, 4), follower.Owner.Position);
        AssertNear(Vector3.UnitZ, follower.GetLocalPosition());
        Assert.Equal(new Vector3(2), follower.Owner.LocalScale);
        Assert.True(Quaternion.Dot(Quaternion.Identity, follower.GetLocalRotation()) > 1 - Near);

        // A moved reference is followed on the next step of the stage, not at the moment it moves.
        reference.Position = Vector3.Zero;
        Stage.Step(1f / 30);
        AssertNear(new Vector3(2, 0, 0), follower.Owner.Position);
        Stage.Reset();
    }

    [Fact]
    public void A_grid_lays_children_out_from_the_middle_ring_by_ring()
    {
        Stage.Reset();
        var grid = new SceneObject("Grid");
        for (var i = 0; i < 3; i++)
            _ = new SceneObject($"Cell{i}", grid);

        grid.Add<Zo3DGrid>().RefreshChildren();

        // The first child takes the middle. The next ones start the ring around it at its lowest
        // corner and go up along Z, 10 apart.
        Assert.Equal([Vector3.Zero, new(-10, 0, -10), new(-10, 0, 0)], grid.Children.Select(cell => cell.LocalPosition));
        Stage.Reset();
    }

    [Fact]
    public void The_map_overlay_outlines_the_chunk_of_the_view_centre_and_the_units_blocked_in_it()
    {
        using var game = TestGame.InNewWorld();
        var log2 = game.LocalWorld.Config.log2ChunkSize;
        var size = 1 << log2;
        // The chunk index times the chunk size gives the chunk's first unit: with a size of 16,
        // chunk (2, 1) starts at (32, 16).
        var corner = ZoTools.PosToChunkUnit(game.User.ViewCenter, log2).xz().Mul(size);
        var fire = game.Place("BiomesPrefab/Building/campfire", corner + new Int2(1, 1));
        // The overlay can mark the campfire only if the world counts its unit as filled, so that
        // is made sure of first.
        Assert.True(game.LocalWorld.IsUnitFill(fire.Unit.AsInt3xz()).HasFlag(UnitState.FILL));

        _ = new SceneObject("Overlay").Add<DebugPainter>();
        game.Step();

        // Only the start of each line is compared, and as sets, so the order in which the outline
        // is drawn does not matter.
        Assert.Equal(
            new[] { corner, corner + new Int2(size, 0), corner + new Int2(size, size), corner + new Int2(0, size) }
                .Select(Lattice).ToHashSet(),
            Drawn(Color.White).ToHashSet());
        // Red lines must start at both opposite corners of the unit, which shows that its whole
        // square is marked and not just one point.
        Assert.Contains(Lattice(fire.Unit), Drawn(Color.Red));
        Assert.Contains(Lattice(fire.Unit + new Int2(1, 1)), Drawn(Color.Red));
    }

    private static IEnumerable<Vector3> Drawn(Color color) =>
        DebugLines.Lines.Where(line => line.Color == color).Select(line => Rounded(line.From));

    private static Vector3 Lattice(Int2 unit) => Rounded(ZoTools.UnitToPos(unit.AsInt3xz()));

    /// <summary>
    /// Set lookups need equal floats, so tiny differences in computation are rounded away to three
    /// decimals.
    /// </summary>
    private static Vector3 Rounded(Vector3 point) =>
        new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3), MathF.Round(point.Z, 3));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Near, $"{actual} is not {expected}");
}
