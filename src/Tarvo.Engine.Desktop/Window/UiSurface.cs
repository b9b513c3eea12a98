using SkiaSharp;
using Tarvo.Engine.Ui;

namespace Tarvo.Engine.Desktop;

/// <summary>Lets Skia draw the UI straight into the window's framebuffer, over the world.</summary>
internal sealed class UiSurface : IDisposable
{
    private const uint WindowFramebuffer = 0;

    private readonly GRGlInterface functions;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    public UiSurface()
    {
        // The loader answers even for EGL functions that aren't there, and Skia would call them.
        functions = GRGlInterface.Create(name =>
                name.StartsWith("egl", StringComparison.Ordinal) ? 0 : GameWindow.FindGlFunction(name))
            ?? throw StartupException.NoOpenGl("the driver lacks functions that drawing needs");
        context = GRContext.CreateGl(functions) ?? throw StartupException.NoOpenGl("no drawing context could be made");
    }

    public void Draw()
    {
        ModelFrame.PhotographAll();
        context.ResetContext();
        if (surface is null || target?.Width != Screen.Width || target.Height != Screen.Height)
            surface = Remake();

        UiSystem.Draw(surface.Canvas);
        context.Flush();
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
        functions.Dispose();
    }

    private SKSurface Remake()
    {
        surface?.Dispose();
        target?.Dispose();
        var framebuffer = new GRGlFramebufferInfo(WindowFramebuffer, SKColorType.Rgba8888.ToGlSizedFormat());
        target = new GRBackendRenderTarget(Screen.Width, Screen.Height, 0, GameWindow.StencilBits, framebuffer);
        return SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
