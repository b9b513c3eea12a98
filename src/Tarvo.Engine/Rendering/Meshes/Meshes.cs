namespace Tarvo.Engine;

/// <summary>Plain white shapes, one unit across and centred on the origin.</summary>
public static class Meshes
{
    /// <summary>Upright and facing -Z, so that it reads rightly to a camera that looks along +Z.</summary>
    public static Mesh Quad { get; } = Sheet(nameof(Quad), Vector3.UnitY);

    /// <summary>Level and facing up.</summary>
    public static Mesh Plane { get; } = Sheet(nameof(Plane), Vector3.UnitZ);

    public static Mesh Cube { get; } = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build(nameof(Cube));

    public static Mesh Ball { get; } = new MeshBuilder()
        .Lathe(Vector3.Zero, 7, (0, -0.5f), (0.36f, -0.35f), (0.5f, 0), (0.36f, 0.35f), (0, 0.5f))
        .Build(nameof(Ball));

    private static Mesh Sheet(string name, Vector3 up)
    {
        Vertex Corner(float u, float v) =>
            new(Vector3.UnitX * (u - 0.5f) + up * (v - 0.5f), Color.White, Uv: new Vector2(u, v));

        return new Mesh([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)], [0, 1, 2, 0, 2, 3]) { Name = name };
    }
}
