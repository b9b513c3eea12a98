/*
 * Extends GL with the state changes that drawing passes share. ResetState brings back known
 * settings after the screens were drawn, and passes then change single features with Switch or
 * start a picture with ClearTo.
 */
using Silk.NET.OpenGL;

namespace Tarvo.Engine.Desktop;

/// <summary>The few settings that the passes switch between.</summary>
internal static class GlState
{
    /// <summary>Undoes whatever the drawing of the screens may have left set.</summary>
    public static void ResetState(this GL gl)
    {
        foreach (var feature in (ReadOnlySpan<GLEnum>)[GLEnum.ScissorTest, GLEnum.StencilTest, GLEnum.FramebufferSrgb])
            gl.Disable(feature);
        // A bound sampler object overrides a texture's own filter and wrap settings, so each unit
        // is freed of it.
        foreach (var sampler in Enum.GetValues<Sampler>())
            gl.BindSampler((uint)sampler, 0);

        gl.Enable(EnableCap.Multisample);
        gl.ColorMask(true, true, true, true);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.DepthFunc(DepthFunction.Lequal);
        // With a pixel buffer bound, GL would take the pointers given to texture uploads and reads
        // as offsets into that buffer.
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
    }

    public static void Switch(this GL gl, EnableCap feature, bool isOn)
    {
        if (isOn)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    public static void ClearTo(this GL gl, Color color)
    {
        // A clear leaves depth untouched while depth writes are off. The colour is stored
        // multiplied by its alpha: (1, 0.5, 0, 0.5) clears to (0.5, 0.25, 0, 0.5).
        gl.DepthMask(true);
        gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }
}
