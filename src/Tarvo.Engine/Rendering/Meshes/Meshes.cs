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

    /// <summary>
    /// Level, facing up and two units across, in squares: a few large triangles, cut small enough that those that
    /// reach behind the eye are cut cheaply.
    /// </summary>
    internal static Mesh GroundSheet { get; } = Grid(nameof(GroundSheet), 8);

    private static Mesh Grid(string name, int squares)
    {
        List<Vertex> corners = [];
        List<int> indices = [];
        for (var row = 0; row <= squares; row++)
        {
            for (var column = 0; column <= squares; column++)
                corners.Add(new(new Vector3(column * 2f / squares - 1, 0, row * 2f / squares - 1), Color.White));
        }

        for (var row = 0; row < squares; row++)
        {
            for (var column = 0; column < squares; column++)
            {
                var (near, far) = (row * (squares + 1) + column, (row + 1) * (squares + 1) + column);
                indices.AddRange([near, far, far + 1, near, far + 1, near + 1]);
            }
        }

        return new Mesh(corners, indices) { Name = name };
    }

    private static Mesh Sheet(string name, Vector3 up)
    {
        Vertex Corner(float u, float v) =>
            new(Vector3.UnitX * (u - 0.5f) + up * (v - 0.5f), Color.White, Uv: new Vector2(u, v));

        return new Mesh([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)], [0, 1, 2, 0, 2, 3]) { Name = name };
    }
}
