/*
 * Uploads the instances of a draw list and draws its runs with the shader and blend state that
 * each material needs. Paint splits the list into solid and see-through runs and hands both to
 * PaintRuns, which calls Apply when the material or switches change and then Draw. The shadow,
 * outline and world passes share one painter, and so its caches, its instance buffer and the count
 * of triangles not yet sent.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Tarvo.Engine.Desktop;

/// <summary>Draws the runs of a draw list, one instanced call each, or a few for a long run.</summary>
/// <param name="trianglesPerSending">After about this many triangles, what was drawn is sent on; 0 for never.</param>
internal sealed class MeshPainter(GL gl, ShaderLibrary shaders, int trianglesPerSending) : IDisposable
{
    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(gl, mesh));
    private readonly GpuCache<Picture, GpuTexture> pictures = new(_ => new GpuTexture(gl));
    private readonly uint instances = gl.GenBuffer();
    private int unsent;

    /// <param name="list">What to draw.</param>
    /// <param name="pass">The switches that the whole pass shares.</param>
    /// <param name="testsDepth">Whether nearer things hide further ones.</param>
    /// <param name="afterSolids">Draws the backdrop, between the solid runs and the see-through ones.</param>
    public void Paint(DrawList list, Variant pass, bool testsDepth, Action? afterSolids = null)
    {
        // Replaces the instances of the last list; the first and count of each run index into this
        // upload.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.Instances, BufferUsageARB.StreamDraw);
        // Counts only the leading opaque runs, so the list must hold them before the see-through
        // ones. An opaque run after those would be drawn behind the backdrop's turn, among the
        // see-through.
        var solids = list.Runs.TakeWhile(run => run.Batch.Material.Blend == Blend.Opaque).Count();
        PaintRuns(list.Runs.Take(solids), pass, testsDepth);
        afterSolids?.Invoke();
        PaintRuns(list.Runs.Skip(solids), pass, testsDepth);
    }

    /// <summary>
    /// SceneRenderer calls this after the last camera, since several lists in a frame use the same
    /// caches.
    /// </summary>
    public void EndFrame()
    {
        meshes.EndFrame();
        pictures.EndFrame();
    }

    public void Dispose()
    {
        meshes.Dispose();
        pictures.Dispose();
        gl.DeleteBuffer(instances);
    }

    /// <summary>
    /// An opaque, lit material with a picture gives Picture | Lit; a shading not listed adds no
    /// switch.
    /// </summary>
    private static Variant VariantOf(Material material) =>
        (material.Picture is null ? 0 : Variant.Picture) | (material.IsSheet ? Variant.Sheet : 0) | (material.Blend == Blend.Opaque ? 0 : Variant.Blended)
        | material.Shading switch
        {
            Shading.Lit => Variant.Lit,
            Shading.Water => Variant.Water,
            Shading.SoftDot => Variant.SoftDot,
            Shading.Ring => Variant.Ring,
            Shading.Wireframe => Variant.Wireframe,
            Shading.Bar => Variant.Bar,
            _ => Variant.None,
        };

    private void PaintRuns(IEnumerable<DrawList.Run> runs, Variant pass, bool testsDepth)
    {
        gl.Switch(EnableCap.DepthTest, testsDepth);
        (Material? Material, Variant Pass) applied = default;
        // What was applied is forgotten between calls, because the backdrop and other passes
        // change the program and blend state.
        foreach (var (batch, first, count) in runs)
        {
            var lit = batch.IsUnlamped ? pass & ~(Variant.Lamps | Variant.ManyLamps) : pass;
            if ((batch.Material, lit) != applied)
                Apply((applied = (batch.Material, lit)).Material!, lit);
            // Mirroring reverses the winding of triangles. It is set for each run because it is
            // not part of what Apply compares.
            gl.FrontFace(batch.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            if (batch.Material is { Blend: Blend.Alpha, Wash: > 0 } && testsDepth)
                DrawDepthAlone(meshes[batch.Mesh], first, count);
            Draw(meshes[batch.Mesh], first, count);
        }
    }

    private void Draw(GpuMesh mesh, int first, int count)
    {
        if (trianglesPerSending == 0)
        {
            mesh.Draw(instances, first, count);
            return;
        }

        // With 3000 a sending and a mesh of 500 triangles, 14 instances go as 6, 6 and 2. Starting
        // from none unsent, the first two calls each flush and the last leaves 1000 for later
        // runs. A mesh above the limit goes one instance at a time.
        var perCall = Math.Max(1, trianglesPerSending / Math.Max(1, mesh.TriangleCount));
        for (var done = 0; done < count; done += perCall)
        {
            var part = Math.Min(perCall, count - done);
            mesh.Draw(instances, first + done, part);
            if ((unsent += part * mesh.TriangleCount) < trianglesPerSending)
                continue;

            gl.Flush();
            unsent = 0;
        }
    }

    /// <summary>Keeps the insides of a see-through model from showing, so that its shape still reads.</summary>
    private void DrawDepthAlone(GpuMesh mesh, int first, int count)
    {
        // Only depth is written here, so the coloured draw that follows is tested against the
        // model's own nearest surfaces.
        gl.ColorMask(false, false, false, false);
        gl.DepthMask(true);
        mesh.Draw(instances, first, count);
        gl.DepthMask(false);
        gl.ColorMask(true, true, true, true);
    }

    private void Apply(Material material, Variant pass)
    {
        // Depth and mask passes leave out the material's switches, so all materials share one
        // program there.
        var isShapeOnly = (pass & (Variant.Depth | Variant.Mask)) != 0;
        var program = shaders.Surface(isShapeOnly ? pass : pass | VariantOf(material)).Use();
        program.Set("look", new Vector4(material.Wash, material.Glow, material.WindStrength, material.PlaneHeight));
        program.Set("bar", new Vector4(material.Bar.Fill, material.Bar.Trail, material.Bar.BackAlpha, 0));
        if (material.Picture is { } picture)
            pictures[picture].Show(picture);
        if (material.IsSheet && GroundSheet.Origin is { } origin)
            program.Set("sheet", new Vector4(origin.X, origin.Y, 0, 0));

        // See-through surfaces write no depth, or they would hide others drawn after them.
        var blends = !isShapeOnly && material.Blend != Blend.Opaque;
        gl.Switch(EnableCap.CullFace, !material.IsTwoSided);
        gl.Switch(EnableCap.Blend, blends);
        gl.DepthMask(!blends);

        // Outdoors the target's alpha is glow, which only a glowing surface adds to.
        var behind = material.Blend == Blend.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha;
        var addsAlpha = pass.HasFlag(Variant.Studio) || material.Glow > 0;
        // The source factor of One expects colours already multiplied by alpha. Outdoors, a
        // half-opaque surface without glow adds none and halves the glow behind it; an additive
        // one leaves that glow as it was.
        gl.BlendFuncSeparate(BlendingFactor.One, behind, addsAlpha ? BlendingFactor.One : BlendingFactor.Zero, behind);
    }
}
