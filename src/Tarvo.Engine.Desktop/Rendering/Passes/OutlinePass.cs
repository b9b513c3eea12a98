using System.Numerics;
using Silk.NET.OpenGL;

namespace Tarvo.Engine.Desktop;

/// <summary>
/// Draws the outlined meshes as a mask, then a line around the mask; both only where they are on screen. The mask is
/// drawn early, so that it is ready by the time the line reads it.
/// </summary>
internal sealed class OutlinePass(GL gl, MeshPainter meshes, ScreenPainter screen) : IDisposable
{
    private const float ReferenceHeight = 720;

    /// <summary>Room for what sways out of its box, in pixels.</summary>
    private const float Margin = 8;

    private readonly RenderTarget mask = new(gl);

    public void DrawMask(Shot shot, Destination destination)
    {
        if (shot.Outlined.Runs.Count == 0)
            return;

        mask.Begin(destination.Width, destination.Height);
        gl.Enable(EnableCap.ScissorTest);
        Confine(shot, destination, 2 * WidthOn(shot, destination) + 2 * Margin);
        gl.ClearTo(Color.Clear);
        meshes.Paint(shot.Outlined, Variant.Mask, testsDepth: false);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Draws the line around the mask that <see cref="DrawMask"/> drew for the same shot.</summary>
    public void Draw(Shot shot, Destination destination)
    {
        if (shot.Outlined.Runs.Count == 0)
            return;

        var width = WidthOn(shot, destination);
        destination.Bind(gl);
        gl.Enable(EnableCap.ScissorTest);
        Confine(shot, destination, width + Margin);
        mask.BindTexture(Sampler.Picture);
        screen.Paint(
            "outline", Variant.None, new Vector4(width / destination.Width, width / destination.Height, 0, 0), true);
        gl.Disable(EnableCap.ScissorTest);
    }

    public void Dispose() => mask.Dispose();

    private static float WidthOn(Shot shot, Destination destination) =>
        shot.OutlineWidth * destination.Height / ReferenceHeight;

    private void Confine(Shot shot, Destination destination, float margin)
    {
        var size = new Vector3(destination.Width, destination.Height, 0);
        var seen = shot.OutlinedBounds.Corners()
            .Aggregate(Bounds.Empty, (box, corner) => box.Including(shot.View.ToPixels(corner)));
        if (seen.Min.Z <= 0)
            seen = new Bounds(Vector3.Zero, size);

        var low = Vector3.Clamp(seen.Min - new Vector3(margin), Vector3.Zero, size);
        var high = Vector3.Clamp(seen.Max + new Vector3(margin), Vector3.Zero, size);
        gl.Scissor((int)low.X, (int)low.Y, (uint)(high.X - low.X + 1), (uint)(high.Y - low.Y + 1));
    }
}
