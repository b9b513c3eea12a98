using Silk.NET.OpenGL;
using SkiaSharp;
using Tarvo.Engine.Ui;

namespace Tarvo.Engine.Desktop;

/// <summary>Lets Skia draw the UI into a texture of the window's size, which the renderer lays over the world.</summary>
internal sealed unsafe class UiSurface : IDisposable
{
    private readonly GL gl;
    private readonly GRGlInterface functions;
    private readonly GRContext context;
    private uint texture;
    private GRBackendTexture? target;
    private SKSurface? surface;
    private ulong? drawnLook;

    public UiSurface(GL gl)
    {
        this.gl = gl;
        // The loader answers even for EGL functions that aren't there, and Skia would call them.
        functions = GRGlInterface.Create(name =>
                name.StartsWith("egl", StringComparison.Ordinal) ? 0 : GameWindow.FindGlFunction(name))
            ?? throw StartupException.NoOpenGl("the driver lacks functions that drawing needs");
        context = GRContext.CreateGl(functions) ?? throw StartupException.NoOpenGl("no drawing context could be made");
    }

    /// <summary>The picture of the screens with premultiplied alpha, the size of the window; 0 before the first.</summary>
    public uint Texture => texture;

    /// <summary>
    /// Takes the pictures of models that the screens show, then draws the screens unless they would look as they did.
    /// The graphics state is lost.
    /// </summary>
    /// <returns>The pixel rectangles, counted from the top left, that the screens paint solid.</returns>
    public List<SKRect> Draw()
    {
        ModelFrame.PhotographAll();
        var survey = UiSystem.Survey();
        var isSameSize = surface is not null && target?.Width == Screen.Width && target.Height == Screen.Height;
        if (isSameSize && survey.Look is { } look && look == drawnLook)
            return survey.Solid;

        context.ResetContext();
        if (!isSameSize)
            surface = Remake(Screen.Width, Screen.Height);

        surface!.Canvas.Clear(SKColors.Transparent);
        UiSystem.Draw(surface.Canvas);
        context.Flush();
        drawnLook = survey.Look;
        return survey.Solid;
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
        functions.Dispose();
        if (texture != 0)
            gl.DeleteTexture(texture);
    }

    private SKSurface Remake(int width, int height)
    {
        surface?.Dispose();
        target?.Dispose();
        if (texture != 0)
            gl.DeleteTexture(texture);

        texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        context.ResetContext();

        var format = SKColorType.Rgba8888.ToGlSizedFormat();
        target = new GRBackendTexture(width, height, false, new GRGlTextureInfo((uint)GLEnum.Texture2D, texture, format));
        return SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw StartupException.NoOpenGl("the screens could not be given a picture to draw into");
    }
}
