/*
 * Gives passes an off-screen picture that can be sampled or read back. A pass calls Begin, draws,
 * and calls End before the texture is used. With more than one sample, drawing goes to
 * renderbuffers behind one framebuffer and End resolves them into the texture behind the other;
 * with a single sample, drawing goes to the texture directly. Storage is made in Begin, not in the
 * constructor.
 */
using Silk.NET.OpenGL;

namespace Tarvo.Engine.Desktop;

/// <summary>Where a pass draws: a framebuffer and its size.</summary>
internal readonly record struct Destination(uint Framebuffer, int Width, int Height)
{
    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }
}

/// <summary>An off-screen picture to draw into and then read as a texture.</summary>
internal sealed class RenderTarget(GL gl, bool hasDepth = false, int samples = 1) : IDisposable
{
    private readonly GpuTexture color = new(gl);
    private readonly uint plain = gl.GenFramebuffer();
    private readonly uint multisampled = gl.GenFramebuffer();
    private readonly uint colorSamples = gl.GenRenderbuffer();
    private readonly uint depth = gl.GenRenderbuffer();

    public Destination Destination { get; private set; }

    public bool IsMultisampled => samples > 1;

    /// <summary>Makes it the one drawn into, at that size.</summary>
    public Destination Begin(int width, int height)
    {
        // The size starts as 0 by 0, so the first Begin allocates; later ones do so only when the
        // size changes.
        if ((width, height) != (Destination.Width, Destination.Height))
            Allocate(width, height);
        Destination.Bind(gl);
        return Destination;
    }

    /// <summary>Folds the samples into the texture.</summary>
    public void End()
    {
        // With a single sample the texture already holds the picture.
        if (!IsMultisampled)
            return;

        var (_, width, height) = Destination;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, multisampled);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, plain);
        // Both rectangles are the same size, as GL demands when it resolves samples. Afterwards
        // the plain framebuffer is bound for drawing, so the next pass must bind its own.
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    public void BindTexture(Sampler sampler) => color.Bind(sampler);

    public void ReadInto(Picture picture)
    {
        // The pixels come from the resolved texture, so End must have run. GL returns the bottom
        // row first, which SetPixels is told.
        var pixels = new byte[picture.Pixels.Length];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, plain);
        gl.ReadPixels(
            0, 0, (uint)picture.Width, (uint)picture.Height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels.AsSpan());
        picture.SetPixels(pixels, bottomRowFirst: true);
    }

    public void Dispose()
    {
        color.Dispose();
        gl.DeleteFramebuffers([plain, multisampled]);
        gl.DeleteRenderbuffers([colorSamples, depth]);
    }

    private void Allocate(int width, int height)
    {
        // This is set first because Bind and Attach below read the framebuffer and size from it.
        Destination = new Destination(IsMultisampled ? multisampled : plain, width, height);
        color.Bind(Sampler.Picture);
        color.Fill(InternalFormat.Rgba8, width, height, PixelFormat.Rgba);
        // The plain framebuffer gets the texture even when multisampled, as End resolves into it.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, plain);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, color.Handle, 0);

        Destination.Bind(gl);
        if (IsMultisampled)
            Attach(colorSamples, GLEnum.Rgba8, GLEnum.ColorAttachment0);
        if (hasDepth)
            Attach(depth, GLEnum.DepthComponent24, GLEnum.DepthAttachment);
    }

    private void Attach(uint storage, GLEnum format, GLEnum attachment)
    {
        gl.BindRenderbuffer(GLEnum.Renderbuffer, storage);
        // Colour and depth must have the same number of samples or the framebuffer is incomplete;
        // 0 asks for ordinary storage.
        gl.RenderbufferStorageMultisample(
            GLEnum.Renderbuffer, IsMultisampled ? (uint)samples : 0,
            format, (uint)Destination.Width, (uint)Destination.Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, storage);
    }
}
