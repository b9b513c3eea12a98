namespace Tarvo.Engine;

/// <summary>Flat-shaded triangles that never change. Seen from its front, a triangle's corners run clockwise.</summary>
public sealed class Mesh : ISharedAsset
{
    private readonly Vertex[] vertices;
    private readonly int[] indices;

    /// <summary>Without indices, every three vertices are a triangle.</summary>
    public Mesh(IEnumerable<Vertex> vertices, IEnumerable<int>? indices = null)
    {
        this.vertices = [.. vertices];
        this.indices = [.. indices ?? Enumerable.Range(0, this.vertices.Length)];
        if (this.indices.Length % 3 != 0 || this.indices.Any(index => (uint)index >= this.vertices.Length))
            throw new ArgumentException("The indices do not describe triangles of these vertices.", nameof(indices));

        Bounds = this.vertices.Aggregate(Bounds.Empty, (box, vertex) => box.Including(vertex.Position));
        for (var i = 0; i < TriangleCount; i++)
            Footprint += MathF.Max(0, Perpendicular(i).Y / 2);
    }

    public string Name { get; set; } = "";
    public IReadOnlyList<Vertex> Vertices => vertices;
    public IReadOnlyList<int> Indices => indices;
    public int TriangleCount => indices.Length / 3;
    public Bounds Bounds { get; }

    /// <summary>The area of its upward faces as seen from above.</summary>
    internal float Footprint { get; }

    public (Vertex A, Vertex B, Vertex C) Triangle(int index) =>
        (vertices[indices[index * 3]], vertices[indices[index * 3 + 1]], vertices[indices[index * 3 + 2]]);

    /// <summary>The direction that a triangle faces; zero for one without area.</summary>
    public Vector3 Normal(int triangle) =>
        Perpendicular(triangle) is var across && across.Length() > 0 ? Vector3.Normalize(across) : Vector3.Zero;

    private Vector3 Perpendicular(int triangle)
    {
        var (a, b, c) = Triangle(triangle);
        return Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
    }
}
