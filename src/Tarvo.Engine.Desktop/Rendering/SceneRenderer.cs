using System.Numerics;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tarvo.Engine.Desktop;

/// <summary>
/// Draws the stage's cameras with OpenGL 3.3. While it exists it also takes their off-screen pictures.
/// </summary>
public sealed class SceneRenderer : ICapturer, IDisposable
{
    private const int CaptureSamples = 4;
    private const float DayHalo = 0.55f;
    private const float NightHalo = 1.5f;

    /// <summary>How far the halo spreads a pixel's glow, in texels of its small picture.</summary>
    private const float HaloReach = 8;

    /// <summary>How far the edge smoothing reads around a pixel.</summary>
    private const float SmoothingReach = 3;

    private readonly GL gl;
    private readonly RenderQuality quality;
    private readonly ICapturer formerCapturer = Camera.Capturer;
    private readonly Shot shot = new();
    private readonly ShaderLibrary shaders;
    private readonly FrameUniforms uniforms;
    private readonly MeshPainter meshes;
    private readonly ScreenPainter screen;
    private readonly ShadowPass shadows;
    private readonly BloomPass bloom;
    private readonly OutlinePass outlines;
    private readonly GpuTexture shore;
    private readonly RenderTarget screenScene;
    private readonly RenderTarget captureScene;
    private readonly RenderTarget captured;
    private IReadOnlyList<SKRect> hidden = [];

    public SceneRenderer(GL gl, RenderQuality? quality = null)
    {
        this.gl = gl;
        this.quality = quality ??= RenderQuality.For(gl);
        if (quality == RenderQuality.Software)
            NativeHeap.KeepFreedMemory();

        gl.ResetState();
        shaders = new ShaderLibrary(gl, quality);
        uniforms = new FrameUniforms(gl);
        meshes = new MeshPainter(gl, shaders);
        screen = new ScreenPainter(gl, shaders);
        shadows = new ShadowPass(gl, quality.ShadowSize);
        bloom = new BloomPass(gl, screen);
        outlines = new OutlinePass(gl, meshes, screen);
        shore = new GpuTexture(gl);
        shore.Wrap(GLEnum.Repeat);
        screenScene = new RenderTarget(gl, hasDepth: true, quality.Samples);
        captureScene = new RenderTarget(gl, hasDepth: true, CaptureSamples);
        captured = new RenderTarget(gl);
        Camera.Capturer = this;
    }

    /// <summary>Draws every running camera. The framebuffer needs no depth, and is left bound.</summary>
    /// <param name="framebuffer">Where the picture goes.</param>
    /// <param name="width">Its width in pixels.</param>
    /// <param name="height">Its height in pixels.</param>
    /// <param name="hidden">
    /// Pixel rectangles, counted from the top left, that will be painted over solid: the world is not shaded there.
    /// </param>
    public void Draw(uint framebuffer, int width, int height, IReadOnlyList<SKRect>? hidden = null)
    {
        this.hidden = hidden ?? [];
        Camera.RefreshTargets();
        var window = new Destination(framebuffer, width, height);
        gl.ResetState();
        window.Bind(gl);
        if (Camera.Main is not { Background: null })
            gl.ClearTo(Color.Black);

        var scale = MathF.Min(1, MathF.Sqrt((float)quality.MostPixels / (width * height)));
        foreach (var camera in Camera.OnScreen)
            Draw(camera, null, screenScene, scale, window);
        meshes.EndFrame();
    }

    public void Capture(Camera camera, Picture picture, SceneObject? subject)
    {
        gl.ResetState();
        var destination = captured.Begin(picture.Width, picture.Height);
        gl.ClearTo(Color.Clear);
        var onScreen = hidden;
        hidden = [];
        Draw(camera, subject, captureScene, scale: 1, destination);
        hidden = onScreen;
        captured.ReadInto(picture);
    }

    public void Dispose()
    {
        Camera.Capturer = formerCapturer;
        IDisposable[] parts =
            [shaders, uniforms, meshes, screen, shadows, bloom, outlines, shore, screenScene, captureScene, captured];
        foreach (var part in parts)
            part.Dispose();
    }

    private void Draw(Camera camera, SceneObject? subject, RenderTarget scene, float scale, Destination destination)
    {
        shot.Take(camera, destination.Width, destination.Height, subject);
        uniforms.Upload(shot, quality.ShadowSize);
        if (camera.Background is null)
            shadows.Draw(shot, meshes);
        BindShore();

        scene.Begin(Math.Max(1, (int)(destination.Width * scale)), Math.Max(1, (int)(destination.Height * scale)));
        DrawWorld(camera.Background);
        scene.End();

        Finish(scene, destination, isStudio: camera.Background is not null);
        outlines.Draw(shot, destination);
        meshes.Paint(shot.OnTop, Variant.Studio, testsDepth: false);
    }

    private void BindShore()
    {
        shore.Bind(Sampler.ShoreMap);
        if (shore.Version != ShoreMap.Version)
            shore.Fill(InternalFormat.R8, ShoreMap.Size, ShoreMap.Size, PixelFormat.Red, ShoreMap.Land);
        shore.Version = ShoreMap.Version;
    }

    private void DrawWorld(Color? background)
    {
        var light = shot.Lighting;
        var lights = (light.Fills.Length > 0 ? Variant.Fills : 0) | (light.Lamps.Length > 0 ? Variant.Lamps : 0)
            | (light.Lamps.Length > Lighting.MostLamps / 2 ? Variant.ManyLamps : 0);
        if (background is { } color)
        {
            gl.ClearTo(color);
            meshes.Paint(shot.World, lights | Variant.Studio, testsDepth: true);
            return;
        }

        gl.ClearTo(Color.Clear);
        HideUnseen();
        meshes.Paint(shot.World, lights, testsDepth: true,
            afterSolids: () => screen.Paint("sky", Variant.None, Vector4.Zero, behindAll: true));
    }

    /// <summary>
    /// Fills the depth in front of everything where the world is hidden, which fails every surface and the sky there.
    /// A band along the edges is still drawn, as wide as the halo and the edge smoothing reach.
    /// </summary>
    private void HideUnseen()
    {
        if (hidden.Count == 0)
            return;

        var (scene, screen) = (screenScene.Destination, Screen.Size);
        var margin = HaloReach * screen.Y / BloomPass.Height + SmoothingReach;
        gl.Enable(EnableCap.ScissorTest);
        gl.ClearDepth(0);
        foreach (var area in hidden)
        {
            var inside = SKRect.Inflate(area, -margin, -margin);
            if (inside.Width <= 0 || inside.Height <= 0)
                continue;

            // The scene may be drawn smaller than the screen; round inwards.
            var (across, down) = (scene.Width / screen.X, scene.Height / screen.Y);
            var (left, right) = ((int)MathF.Ceiling(inside.Left * across), (int)MathF.Floor(inside.Right * across));
            var (bottom, top) = ((int)MathF.Ceiling((screen.Y - inside.Bottom) * down),
                (int)MathF.Floor((screen.Y - inside.Top) * down));
            if (right <= left || top <= bottom)
                continue;

            gl.Scissor(left, bottom, (uint)(right - left), (uint)(top - bottom));
            gl.Clear(ClearBufferMask.DepthBufferBit);
        }

        gl.ClearDepth(1);
        gl.Disable(EnableCap.ScissorTest);
    }

    private void Finish(RenderTarget scene, Destination destination, bool isStudio)
    {
        if (!isStudio)
            bloom.Draw(scene);

        var variant = (isStudio ? Variant.Studio : Variant.Halo) | (scene.IsMultisampled ? 0 : Variant.Smooth);
        var halo = Bloom.Current.Intensity * float.Lerp(DayHalo, NightHalo, shot.Lighting.Darkness);
        var settings = new Vector4(1f / scene.Destination.Width, 1f / scene.Destination.Height, halo, 0);
        destination.Bind(gl);
        scene.BindTexture(Sampler.Picture);
        screen.Paint("finish", variant, settings, blends: isStudio);
    }
}
