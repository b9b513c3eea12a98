/*
 * Uploads a mesh once, as shared corners and indices, and draws many instances of it with one
 * call. The constructor has ShareCorners cut down the vertices, fills both buffers and records the
 * vertex layout in a vertex array. Draw then only points the instance attributes at the caller's
 * buffer. Attributes 0 to 3 come from Corner and 4 to 7 from Instance, so both structs and the
 * shader inputs must keep the same order.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tarvo.Engine.Desktop;

/// <summary>A mesh on the graphics card.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const uint FirstInstanceAttribute = 4;
    private const uint InstanceAttributes = 4;

    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly uint indexCount;

    public GpuMesh(GL gl, Mesh mesh)
    {
        this.gl = gl;
        var (corners, indices) = ShareCorners(mesh);
        (layout, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        indexCount = (uint)indices.Count;

        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData<Corner>(
            BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(corners), BufferUsageARB.StaticDraw);
        // The vertex array remembers this binding, so it must be bound first; Draw relies on it
        // and never binds the index buffer itself.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BufferData<int>(
            BufferTargetARB.ElementArrayBuffer, CollectionsMarshal.AsSpan(indices), BufferUsageARB.StaticDraw);
        DescribeAttributes();
    }

    public int TriangleCount => (int)indexCount / 3;

    public void Draw(uint instanceBuffer, int first, int count)
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        // The first instance is chosen by shifting the pointers, so they are set anew for each
        // draw. Instance must begin with four Vector4 values, 16 bytes apart.
        for (var i = 0u; i < InstanceAttributes; i++)
            Point(FirstInstanceAttribute + i, 4, sizeof(Instance), first * sizeof(Instance) + (int)i * sizeof(Vector4));
        gl.DrawElementsInstanced(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null, (uint)count);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers([vertexBuffer, indexBuffer]);
    }

    /// <summary>
    /// A triangle takes its normal from its last corner alone, so its other two can be shared with any neighbour.
    /// That leaves about one vertex to transform for each triangle instead of three.
    /// </summary>
    private static (List<Corner> Corners, List<int> Indices) ShareCorners(Mesh mesh)
    {
        List<Corner> corners = [];
        List<int> indices = [];
        Dictionary<Vertex, int> known = [];

        int Append(Vertex vertex)
        {
            // A zero normal marks a corner that no triangle has claimed yet.
            corners.Add(new Corner(vertex.Position, Vector3.Zero, vertex.Color.ToVector(),
                new Vector4(vertex.Glow, vertex.NightGlow, vertex.Uv.X, vertex.Uv.Y)));
            // A second copy of a vertex replaces the first here, so later triangles are offered
            // the newest one.
            return known[vertex] = corners.Count - 1;
        }

        for (var triangle = 0; triangle < mesh.TriangleCount; triangle++)
        {
            var ((a, b, c), normal) = (mesh.Triangle(triangle), mesh.Normal(triangle));
            // A triangle without area has nothing to show, and its zero normal would leave the
            // claimed corner looking free.
            if (normal == Vector3.Zero)
                continue;

            var shared = Array.ConvertAll(
                [a, b, c], vertex => known.TryGetValue(vertex, out var at) ? at : Append(vertex));
            // The corner that carries the normal is sought in three steps: one that already has
            // this normal, else an unclaimed one, else a new copy of c. For a flat quad, triangle
            // a b c claims a, and triangle a c d finds a with the same normal, so four corners
            // serve both.
            var last = Array.FindIndex(shared, at => Vector3.Dot(corners[at].Normal, normal) > 0.9999f);
            if (last < 0)
                last = Array.FindIndex(shared, at => corners[at].Normal == Vector3.Zero);
            if (last < 0)
                shared[last = 2] = Append(c);

            corners[shared[last]] = corners[shared[last]] with { Normal = normal };
            // Turning the order round, not swapping it, puts the claimed corner last and keeps the
            // winding: if a is claimed, a b c becomes b c a.
            indices.AddRange(shared[(last + 1) % 3], shared[(last + 2) % 3], shared[last]);
        }

        return (corners, indices);
    }

    private void DescribeAttributes()
    {
        var (attribute, offset) = (0u, 0);
        // These are the float counts of Corner's fields in order, which gives the byte offsets 0,
        // 12, 24 and 40.
        foreach (var floats in (int[])[3, 3, 4, 4])
        {
            gl.EnableVertexAttribArray(attribute);
            Point(attribute++, floats, sizeof(Corner), offset);
            offset += floats * sizeof(float);
        }

        for (var i = 0u; i < InstanceAttributes; i++)
        {
            gl.EnableVertexAttribArray(FirstInstanceAttribute + i);
            // A divisor of 1 moves these attributes on once per instance instead of once per
            // vertex.
            gl.VertexAttribDivisor(FirstInstanceAttribute + i, 1);
        }
    }

    private void Point(uint attribute, int floats, int stride, int offset) =>
        gl.VertexAttribPointer(attribute, floats, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);

    [StructLayout(LayoutKind.Sequential, Pack = sizeof(float))]
    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector4 Color, Vector4 GlowAndUv);
}
