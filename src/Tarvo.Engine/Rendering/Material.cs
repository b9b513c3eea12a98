namespace Tarvo.Engine;

/// <summary>How a surface gets its colour.</summary>
public enum Shading
{
    /// <summary>By sun, sky, lamps and shadows.</summary>
    Lit,

    /// <summary>As it is, by day and night.</summary>
    Unlit,

    /// <summary>A moving sea with a pale shore around ground.</summary>
    Water,

    /// <summary>Unlit; on a quad, a dot that fades out from its middle.</summary>
    SoftDot,

    /// <summary>Unlit; on a quad, a ring with a sharp rim that fades inwards.</summary>
    Ring,

    /// <summary>Unlit; the edges of triangles whose corners lie at (0, 0), (1, 0) and (0, 1) of the picture.</summary>
    Wireframe,

    /// <summary>Unlit; on a quad, a bar filled from the left by <see cref="Material.Bar"/>.</summary>
    Bar,
}

/// <summary>How a surface joins what lies behind it.</summary>
public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>The look of a surface. It never changes: make another with <c>with</c>.</summary>
public sealed record Material : ISharedAsset
{
    public static Material Lit { get; } = new();
    public static Material Ground { get; } = new() { IsGround = true };
    public static Material Foliage { get; } = new() { WindStrength = 1 };
    /// <summary>The faces of all level ground tiles at once; see <see cref="TileFace"/>.</summary>
    internal static Material GroundSheet { get; } = new() { IsGround = true, IsSheet = true };

    public static Material Water { get; } = new() { Shading = Shading.Water, Color = Color.Hex(0x2B8FC4) };

    /// <summary>Unlit and see-through by its alpha: rings on the ground, pictures in the world.</summary>
    public static Material Unlit { get; } = new() { Shading = Shading.Unlit, Blend = Blend.Alpha, IsTwoSided = true };

    /// <summary>Unlit, sharp and hidden by nothing: icons and bars over heads.</summary>
    public static Material Overlay { get; } = Unlit with { IsOnTop = true };

    /// <summary>A soft dot of light, for sparks and flames.</summary>
    public static Material Spark { get; } = Unlit with { Shading = Shading.SoftDot, Blend = Blend.Additive, Glow = 1 };

    public Shading Shading { get; init; }
    public Blend Blend { get; init; }

    /// <summary>Multiplies the vertex colours and the picture.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>
    /// From 0 to 1, how far the vertex colours give way to <see cref="Color"/> alone: previews, flashes.
    /// </summary>
    public float Wash { get; init; }

    public Picture? Picture { get; init; }

    /// <summary>Added to the glow of every vertex.</summary>
    public float Glow { get; init; }

    /// <summary>How much the mesh sways, the more the higher it reaches.</summary>
    public float WindStrength { get; init; }

    /// <summary>Land: it casts no shadow, varies a little from tile to tile and gives the sea its shore.</summary>
    public bool IsGround { get; init; }

    /// <summary>Takes its colours from the ground sheet, not from its vertices.</summary>
    internal bool IsSheet { get; private init; }

    public bool IsTwoSided { get; init; }

    /// <summary>Drawn last, over everything and free of fog.</summary>
    public bool IsOnTop { get; init; }

    /// <summary>The world height below which a wireframe's faces are filled in.</summary>
    public float PlaneHeight { get; init; }

    /// <summary>A bar's filled share, the share of its trailing part, and the alpha of the rest.</summary>
    public (float Fill, float Trail, float BackAlpha) Bar { get; init; } = (1, 1, 0.5f);

    internal bool CastsShadows => Shading == Shading.Lit && Blend == Blend.Opaque && !IsGround && !IsOnTop;
}
