/*
 * Holds the meshes of the ground, plants, hut, fire and figures, each built once and shared by the
 * objects that show it. A chain of builder calls paints and then adds shapes, and the last call,
 * Build, makes the mesh. Trunk returns a builder still open, so that a plant can add its crown to
 * it.
 */
using System.Numerics;

namespace Tarvo.Engine.Trial;

/// <summary>The meshes of the trial, about as heavy as the game's.</summary>
public static class TrialModels
{
    /// <summary>
    /// Static initialisers run in the order of the text, so these colours must stay above the
    /// meshes that use them.
    /// </summary>
    private static readonly Color Wood = Color.Hex(0x8A5A3B);
    private static readonly Color Amber = Color.Hex(0xFFC562);

    public static Mesh Grass { get; } = Tile(Color.Hex(0x86C05A));
    public static Mesh Meadow { get; } = Tile(Color.Hex(0x9CCB62));
    public static Mesh Sand { get; } = Tile(Color.Hex(0xE9D7A0));

    /// <summary>
    /// TrialWorld picks from these by index 0 to 3, so the order decides how common a plant is, and
    /// there must be at least four.
    /// </summary>
    public static Mesh[] Plants { get; } =
    [
        Trunk().Paint(Color.Hex(0x3E9A62))
            .Lathe(default, 6, (0, 0.4f), (0.55f, 0.4f), (0.22f, 1.1f), (0.4f, 1.05f), (0, 1.9f)).Build(),
        Trunk().Paint(Color.Hex(0xE98BA8))
            .Lathe(default, 6, (0, 0.55f), (0.5f, 0.75f), (0.55f, 1.2f), (0, 1.6f)).Build(),
        new MeshBuilder().Paint(Color.Hex(0x5FAE4E)).Lathe(default, 5, (0.25f, 0), (0.35f, 0.25f), (0, 0.5f)).Build(),
        Trunk().Paint(Color.Hex(0x5FE0D0), nightGlow: 0.8f)
            .Lathe(default, 6, (0, 0.5f), (0.3f, 0.5f), (0, 0.75f)).Build(),
    ];

    /// <summary>
    /// The two amber bars run right through the walls. At 1.76 long against 1.7 they stand out 0.03
    /// at either end, which makes a window on all four sides.
    /// </summary>
    public static Mesh Hut { get; } = new MeshBuilder()
        .Paint(Color.Hex(0xF1E3C6)).Box(new(0, 0.6f, 0), new(1.7f, 1.2f, 1.7f))
        .Paint(Wood).Box(new(-0.35f, 0.4f, -0.85f), new(0.45f, 0.8f, 0.06f))
        .Paint(Amber, nightGlow: 1).Box(new(0.4f, 0.65f, 0), new(0.35f, 0.35f, 1.76f))
        .Box(new(0, 0.65f, 0), new(1.76f, 0.35f, 0.35f))
        .Paint(Color.Hex(0xD2624A)).Lathe(default, 8, (0, 1.2f), (1.4f, 1.15f), (0, 2.3f))
        .Build();

    public static Mesh Fire { get; } = new MeshBuilder()
        .Paint(Color.Hex(0x8D8F99)).Lathe(default, 7, (0.45f, 0), (0.36f, 0.14f), (0, 0.05f))
        .Paint(Color.Hex(0xFF9A3C), glow: 1).Lathe(default, 5, (0.1f, 0.05f), (0.22f, 0.25f), (0, 0.7f))
        .Build();

    /// <summary>
    /// The hair starts at radius 0.26 and height 0.32, just where the skin ends, so no gap shows.
    /// The eyes lie on the +Z side, which makes that the front.
    /// </summary>
    public static Mesh Head { get; } = new MeshBuilder()
        .Paint(Color.Hex(0xF4C9A0)).Lathe(default, 10, (0, 0), (0.2f, 0.04f), (0.26f, 0.18f), (0.26f, 0.32f))
        .Paint(Wood).Lathe(default, 10, (0.26f, 0.32f), (0.29f, 0.32f), (0.22f, 0.48f), (0, 0.54f))
        .Paint(Color.Hex(0x222633)).Box(new(-0.1f, 0.22f, 0.24f), new(0.05f, 0.08f, 0.04f))
        .Box(new(0.1f, 0.22f, 0.24f), new(0.05f, 0.08f, 0.04f))
        .Build();

    public static Mesh Body { get; } =
        new MeshBuilder().Lathe(default, 8, (0, 0), (0.2f, 0), (0.22f, 0.3f), (0.1f, 0.45f)).Build();

    /// <summary>
    /// Hangs down from its origin, so that turning the object swings it about the joint. With the
    /// hips at 0.42, a leg's lowest point of -0.42 just touches the ground.
    /// </summary>
    public static Mesh Limb { get; } = new MeshBuilder().Paint(Color.Hex(0x56607A))
        .Lathe(default, 6, (0, -0.42f), (0.08f, -0.4f), (0.07f, 0), (0, 0.04f)).Build();

    private static MeshBuilder Trunk() => new MeshBuilder().Paint(Wood).Lathe(default, 4, (0.12f, 0), (0.08f, 0.65f));

    /// <summary>What the tile shows on the ground sheet out of doors, as the game's tiles do: its colour alone.</summary>
    public static TileFace FaceOf(Mesh tile) => new(tile.Vertices[0].Color);

    /// <summary>A level hexagon in four triangles, as the game's tiles are, with a corner on +Z.</summary>
    private static Mesh Tile(Color color)
    {
        // The corners lie 1/√3, about 0.577, from the middle, which makes the hexagon exactly 1
        // wide between opposite flat sides. Tiles set 1 apart therefore meet without a gap. Side 0
        // has sine 0 and cosine 1, the corner on +Z.
        var corners = new Vector3[6];
        for (var side = 0; side < corners.Length; side++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * side / corners.Length);
            corners[side] = new Vector3(sin, 0, cos) / MathF.Sqrt(3);
        }

        return new MeshBuilder().Paint(color).Face(corners).Build();
    }
}
