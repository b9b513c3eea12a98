/*
 * Renders the shot's shadow casters into a square depth texture and binds it for the shaders that
 * read it. The constructor builds the texture and its framebuffer once; Draw refills them through
 * the shared MeshPainter, and has to run before the world is painted.
 */
using Silk.NET.OpenGL;

namespace Tarvo.Engine.Desktop;

/// <summary>Draws how far the sunlight gets.</summary>
internal sealed class ShadowPass : IDisposable
{
    private readonly GL gl;
    private readonly GpuTexture depths;
    private readonly Destination destination;

    public ShadowPass(GL gl, int size)
    {
        this.gl = gl;
        depths = new GpuTexture(gl);
        depths.Fill(InternalFormat.DepthComponent32f, size, size, PixelFormat.DepthComponent);
        // Sampling then gives the result of a depth comparison instead of the stored depth.
        depths.Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        destination = new Destination(gl.GenFramebuffer(), size, size);
        destination.Bind(gl);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, depths.Handle, 0);
        // The framebuffer has no colour attachment, so colour output and reading are turned off.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public void Draw(Shot shot, MeshPainter painter)
    {
        destination.Bind(gl);
        gl.ClearTo(Color.Clear);
        painter.Paint(shot.Casters, Variant.Depth, testsDepth: true);
        depths.Bind(Sampler.ShadowMap);
    }

    public void Dispose()
    {
        depths.Dispose();
        gl.DeleteFramebuffer(destination.Framebuffer);
    }
}
