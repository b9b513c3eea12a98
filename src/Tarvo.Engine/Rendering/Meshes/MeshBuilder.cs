namespace Tarvo.Engine;

/// <summary>Collects faces into a mesh; each takes the colour and glow last given to <see cref="Paint"/>.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private Vertex brush = new(Vector3.Zero, Color.White);

    public MeshBuilder Paint(Color color, float glow = 0, float nightGlow = 0)
    {
        brush = new Vertex(Vector3.Zero, color, glow, nightGlow);
        return this;
    }

    public MeshBuilder Triangle(Vertex a, Vertex b, Vertex c)
    {
        if (a.Position != b.Position && b.Position != c.Position && c.Position != a.Position)
            vertices.AddRange(a, b, c);
        return this;
    }

    /// <summary>A flat convex face whose corners run clockwise seen from its front.</summary>
    public MeshBuilder Face(params ReadOnlySpan<Vector3> corners)
    {
        for (var i = 2; i < corners.Length; i++)
            Triangle(Painted(corners[0]), Painted(corners[i - 1]), Painted(corners[i]));
        return this;
    }

    public MeshBuilder Box(Vector3 center, Vector3 size)
    {
        Vector3[] halves = [Vector3.UnitX * size / 2, Vector3.UnitY * size / 2, Vector3.UnitZ * size / 2];
        for (var axis = 0; axis < halves.Length; axis++)
        {
            var (outward, u, v) = (halves[axis], halves[(axis + 1) % 3], halves[(axis + 2) % 3]);
            var (front, back) = (center + outward, center - outward);
            Face(front - u - v, front + u - v, front + u + v, front - u + v);
            Face(back - u - v, back - u + v, back + u + v, back + u - v);
        }

        return this;
    }

    /// <summary>Turns an outline, given from the bottom up, about the vertical. Its first corner lies on +Z.</summary>
    public MeshBuilder Lathe(Vector3 origin, int sides, params ReadOnlySpan<(float Radius, float Y)> outline)
    {
        Vector3 Corner((float Radius, float Y) ring, int side)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (side % sides) / sides);
            return origin + new Vector3(sin * ring.Radius, ring.Y, cos * ring.Radius);
        }

        for (var i = 1; i < outline.Length; i++)
        {
            var (low, high) = (outline[i - 1], outline[i]);
            for (var side = 0; side < sides; side++)
                Face(Corner(low, side), Corner(low, side + 1), Corner(high, side + 1), Corner(high, side));
        }

        return this;
    }

    /// <summary>Adds another mesh in its own colours; a mirroring transform keeps its faces outward.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform)
    {
        Vertex Placed(Vertex vertex) => vertex with { Position = Vector3.Transform(vertex.Position, transform) };

        var mirrors = transform.GetDeterminant() < 0;
        for (var i = 0; i < mesh.TriangleCount; i++)
        {
            var (a, b, c) = mesh.Triangle(i);
            Triangle(Placed(a), Placed(mirrors ? c : b), Placed(mirrors ? b : c));
        }

        return this;
    }

    public Mesh Build(string name = "") => new(vertices) { Name = name };

    private Vertex Painted(Vector3 position) => brush with { Position = position };
}
