/*
 * Checks how BakeMesh thins a large model: kept triangles get their own vertices and corner marks,
 * and dropped ones leave blank vertices in place.
 */
namespace Tarvo.Client.Tests.Presentation;

/// <summary>The wireframe of a construction site.</summary>
public sealed class WireframeTests
{
    /// <summary>
    /// The 99 indices make 33 triangles and all are kept, while of the 100 triangles in the second
    /// case 26 remain.
    /// </summary>
    [Theory]
    [InlineData(99, 33, new[] { 0, 3, 6, 9, 96 }, new int[0])]
    [InlineData(300, 26, new[] { 3, 21, 33, 39, 51, 57, 69, 87, 93 }, new[] { 0, 6, 9, 12, 15, 18, 24, 27, 30, 36, 45, 90 })]
    public void A_large_model_keeps_about_four_triangles_in_fifteen_each_at_its_own_place(
        int indexCount, int keptCount, int[] kept, int[] dropped)
    {
        // Each vertex has its own X, and the indices run backwards, so a result that ignored the
        // indices would show. For start 3 and corner 1 of 99, the index is 94 and X is 95.
        var corners = Enumerable.Range(0, indexCount)
            .Select(i => new Vertex(new Vector3(i + 1, 2, 3), Color.White)).ToList();
        var model = new Mesh(corners, Enumerable.Range(0, indexCount).Reverse());

        var frame = ScaffoldingMachine.BakeMesh(model);

        Assert.Equal(indexCount, frame.Vertices.Count);
        Assert.Equal(Enumerable.Range(0, indexCount), frame.Indices);
        foreach (var start in kept)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var vertex = frame.Vertices[start + corner];
                Assert.Equal(indexCount - start - corner, vertex.Position.X);
                Assert.Equal(new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY }[corner], vertex.Uv);
            }
        }

        // Dropped triangles keep their slots, so the vertex count and the plain running indices
        // stay unchanged.
        Assert.All(dropped.SelectMany(start => frame.Vertices.Skip(start).Take(3)), vertex => Assert.Equal(default, vertex));
        Assert.Equal(keptCount, Enumerable.Range(0, frame.TriangleCount).Count(i => frame.Vertices[i * 3] != default));
    }
}
