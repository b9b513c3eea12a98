namespace Tarvo.Art;

/// <summary>Coloured faces that never change: every method answers a new model. Angles are degrees.</summary>
public sealed partial class Model
{
    private readonly Vertex[] corners;
    private Mesh? mesh;

    private Model(Vertex[] corners) => this.corners = corners;

    public static Model Empty { get; } = new([]);

    /// <summary>Built once, so that all objects made of this model are drawn together.</summary>
    public Mesh Mesh => mesh ??= new Mesh(corners);

    public Bounds Bounds => Mesh.Bounds;

    public static Model Of(params IEnumerable<Model> parts) => new([.. parts.SelectMany(part => part.corners)]);

    public static Model Of(int count, Func<int, Model> part) => Of(Enumerable.Range(0, count).Select(part));

    public static Model From(Mesh mesh) => new([.. mesh.Indices.Select(index => mesh.Vertices[index])]);

    /// <summary>An object that shows this model. The mesh takes the name of the first, for caches keyed by name.</summary>
    public SceneObject ToObject(string name, Material? material = null)
    {
        if (Mesh.Name.Length == 0)
            Mesh.Name = name;
        return new SceneObject(name).WithMesh(Mesh, material);
    }

    public Model Painted(Color color) => Changed(corner => corner with { Color = color });

    public Model Recolored(Color from, Color to) =>
        Changed(corner => corner.Color == from ? corner with { Color = to } : corner);

    /// <summary>Darker below 1, brighter above.</summary>
    public Model Shaded(float factor) => Changed(corner => corner with { Color = corner.Color.Shaded(factor) });

    /// <summary>Shines by itself at any hour.</summary>
    public Model Glowing(float glow = 1) => Changed(corner => corner with { Glow = glow });

    /// <summary>Shines after dusk.</summary>
    public Model LitAtNight(float glow = 1) => Changed(corner => corner with { NightGlow = glow });

    /// <summary>Fades from its own colours at the bottom to this one at the top.</summary>
    public Model FadingUpTo(Color top)
    {
        var (low, height) = (Bounds.Min.Y, MathF.Max(Bounds.Size.Y, float.Epsilon));
        return Changed(corner => corner with { Color = Color.Lerp(corner.Color, top, (corner.Position.Y - low) / height) });
    }

    /// <summary>Paints the faces that look up at least this steeply (1 is level): snow, moss, a lid.</summary>
    public Model Topped(Color color, float steepness = 0.6f) =>
        ChangedByFace((corner, face) => Mesh.Normal(face).Y >= steepness ? corner with { Color = color } : corner);

    /// <summary>Gives each triangle a slightly different shade.</summary>
    public Model Mottled(float amount = 0.08f) => ChangedByFace((corner, face) =>
        corner with { Color = corner.Color.Shaded(1 + amount * (2 * Noise.Of(face, corners.Length) - 1)) });

    /// <summary>Leaves out the faces that look straight down, which a thing on the ground never shows.</summary>
    public Model WithoutUnderside() => new([.. corners.Where((_, i) => Mesh.Normal(i / 3).Y > -0.95f)]);

    /// <summary>Also seen from behind: leaves, sails, flags.</summary>
    public Model TwoSided() => Of(this, InsideOut());

    public Model InsideOut() => new([.. corners.Reverse()]);

    private Model Changed(Func<Vertex, Vertex> change) => new([.. corners.Select(change)]);

    private Model ChangedByFace(Func<Vertex, int, Vertex> change) =>
        new([.. corners.Select((corner, i) => change(corner, i / 3))]);
}
