using System.Numerics;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tarvo.Engine.Desktop;

/// <summary>
/// Draws the stage's cameras with OpenGL 3.3, and lays a picture of the screens over them. While it exists it also
/// takes the cameras' off-screen pictures.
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
    private readonly GpuTexture groundColors;
    private readonly GpuTexture groundInsets;
    private readonly GpuTexture lampTexels;
    private readonly LampMap lampMap = new();
    private readonly RenderTarget screenScene;
    private readonly RenderTarget captureScene;
    private readonly RenderTarget captured;
    private readonly List<(Vector2 Low, Vector2 High)> hidden = [];
    private readonly ConditionalWeakTable<Picture, StrongBox<(ulong? Look, int Version)>> capturedLooks = [];
    private Vector2 screenSize;

    public SceneRenderer(GL gl, RenderQuality? quality = null)
    {
        this.gl = gl;
        this.quality = quality ??= RenderQuality.For(gl);
        if (quality == RenderQuality.Software)
            NativeHeap.KeepFreedMemory();

        gl.ResetState();
        shaders = new ShaderLibrary(gl, quality);
        uniforms = new FrameUniforms(gl);
        meshes = new MeshPainter(gl, shaders, quality.TrianglesPerSending);
        screen = new ScreenPainter(gl, shaders);
        shadows = new ShadowPass(gl, quality.ShadowSize);
        bloom = new BloomPass(gl, screen);
        outlines = new OutlinePass(gl, meshes, screen);
        shore = new GpuTexture(gl);
        shore.Wrap(GLEnum.Repeat);
        (groundColors, groundInsets, lampTexels) = (new GpuTexture(gl), new GpuTexture(gl), new GpuTexture(gl));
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
    /// Pixel rectangles, counted from the top left, that the overlay paints solid: the world is neither shaded nor
    /// finished there.
    /// </param>
    /// <param name="overlay">
    /// A texture of the framebuffer's size with premultiplied alpha, laid over everything; 0 for none.
    /// </param>
    public void Draw(uint framebuffer, int width, int height, IReadOnlyList<SKRect>? hidden = null, uint overlay = 0)
    {
        Hide(hidden ?? [], width, height);
        Camera.RefreshTargets();
        var window = new Destination(framebuffer, width, height);
        gl.ResetState();
        window.Bind(gl);
        // Where the world isn't finished, the screens' text still blends over an opaque picture.
        if (Camera.Main is not { Background: null } || this.hidden.Count > 0)
            gl.ClearTo(Color.Black);

        var scale = MathF.Min(1, MathF.Sqrt((float)quality.MostPixels / (width * height)));
        foreach (var camera in Camera.OnScreen)
            Draw(camera, screenScene, scale, window);
        if (overlay != 0)
            LayOver(overlay, window);
        meshes.EndFrame();
    }

    /// <summary>Leaves the picture as it is when it already shows what the camera sees: reading it back is dear.</summary>
    public void Capture(Camera camera, Picture picture, SceneObject? subject)
    {
        shot.Take(camera, picture.Width, picture.Height, subject);
        var look = shot.Look();
        if (look is not null && capturedLooks.TryGetValue(picture, out var last) && last.Value == (look, picture.Version))
            return;

        gl.ResetState();
        var destination = captured.Begin(picture.Width, picture.Height);
        gl.ClearTo(Color.Clear);
        Draw(shot, camera, captureScene, scale: 1, destination);
        captured.ReadInto(picture);
        capturedLooks.AddOrUpdate(picture, new((look, picture.Version)));
    }

    public void Dispose()
    {
        Camera.Capturer = formerCapturer;
        IDisposable[] parts =
            [
                shaders, uniforms, meshes, screen, shadows, bloom, outlines, shore, groundColors, groundInsets, lampTexels,
                screenScene, captureScene, captured,
            ];
        foreach (var part in parts)
            part.Dispose();
    }

    private void Draw(Camera camera, RenderTarget scene, float scale, Destination destination)
    {
        var hides = scene == screenScene && camera.Background is null;
        shot.Take(camera, destination.Width, destination.Height, hidden: hides ? hidden : null);
        Draw(shot, camera, scene, scale, destination);
    }

    private void Draw(Shot shot, Camera camera, RenderTarget scene, float scale, Destination destination)
    {
        var hides = scene == screenScene && camera.Background is null;
        uniforms.Upload(shot, quality.ShadowSize);
        if (camera.Background is null)
            shadows.Draw(shot, meshes);
        BindShore();
        BindGround();
        BindLampMap(shot);

        scene.Begin(Math.Max(1, (int)(destination.Width * scale)), Math.Max(1, (int)(destination.Height * scale)));
        DrawWorld(camera.Background, hides ? hidden : []);
        scene.End();
        // Sent before the halo, which has to wait for the world, the mask is ready by the time its line reads it.
        outlines.DrawMask(shot, destination);

        Finish(scene, destination, isStudio: camera.Background is not null, hides ? hidden : []);
        outlines.Draw(shot, destination);
        meshes.Paint(shot.OnTop, Variant.Studio, testsDepth: false);
    }

    private void LayOver(uint overlay, Destination window)
    {
        window.Bind(gl);
        gl.ActiveTexture(TextureUnit.Texture0 + (int)Sampler.Picture);
        gl.BindTexture(TextureTarget.Texture2D, overlay);
        screen.Paint("finish", Variant.Studio, Vector4.Zero, blends: true);
    }

    private void BindShore()
    {
        shore.Bind(Sampler.ShoreMap);
        if (shore.Version != ShoreMap.Version)
            shore.Fill(InternalFormat.R8, ShoreMap.Size, ShoreMap.Size, PixelFormat.Red, ShoreMap.Land);
        shore.Version = ShoreMap.Version;
    }

    /// <summary>
    /// The sheet is read texel by texel, each the face of one tile. After the first filling only what was written
    /// since is sent: while new land streams in, that is a strip a few chunks wide.
    /// </summary>
    private void BindGround()
    {
        var isNew = groundColors.Version < 0;
        var part = GroundSheet.TakeChanged();
        foreach (var (texture, sampler, texels) in (ReadOnlySpan<(GpuTexture, Sampler, byte[])>)
                 [(groundInsets, Sampler.GroundInsets, GroundSheet.Insets), (groundColors, Sampler.GroundColors, GroundSheet.Colors)])
        {
            texture.Bind(sampler);
            if (isNew)
                texture.Fill(InternalFormat.Rgba8, GroundSheet.Size, GroundSheet.Size, PixelFormat.Rgba, texels);
            else if (part.Right > part.Left)
                texture.FillPart(GroundSheet.Size, part, PixelFormat.Rgba, texels);
            texture.Version = GroundSheet.Version;
        }
    }

    /// <summary>Only the ground sheet reads the lamp map, and only when lamps are lit.</summary>
    private void BindLampMap(Shot shot)
    {
        var lamps = shot.Lighting.Lamps;
        if (!shot.PaintsGround || lamps.Length == 0)
            return;

        lampMap.Paint(lamps);
        lampTexels.Bind(Sampler.LampMap);
        if (lampTexels.Version < 0)
            lampTexels.Fill(InternalFormat.Rgba8, LampMap.Size, LampMap.Size, PixelFormat.Rgba, lampMap.Texels);
        else if (lampMap.Changed.Right > lampMap.Changed.Left)
            lampTexels.FillPart(LampMap.Size, lampMap.Changed, PixelFormat.Rgba, lampMap.Texels);
        lampTexels.Version = 0;
    }

    private void DrawWorld(Color? background, List<(Vector2 Low, Vector2 High)> unseen)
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
        HideUnseen(unseen);
        meshes.Paint(shot.World, lights, testsDepth: true,
            afterSolids: () => screen.Paint("sky", Variant.None, Vector4.Zero, behindAll: true));
    }

    /// <summary>
    /// Takes in the screen's solid rectangles less a band along their edges, as wide as the halo and the edge smoothing
    /// reach, so that the world there still looks as it would.
    /// </summary>
    private void Hide(IReadOnlyList<SKRect> solid, int width, int height)
    {
        hidden.Clear();
        screenSize = new Vector2(width, height);
        var margin = HaloReach * height / BloomPass.Height + SmoothingReach;
        foreach (var area in solid)
        {
            var inside = SKRect.Inflate(area, -margin, -margin);
            if (inside.Width > 0 && inside.Height > 0)
                hidden.Add((new Vector2(inside.Left, height - inside.Bottom), new Vector2(inside.Right, height - inside.Top)));
        }
    }

    /// <summary>Fills the depth in front of everything where the world is hidden, which fails every surface and the sky.</summary>
    private void HideUnseen(List<(Vector2 Low, Vector2 High)> unseen)
    {
        if (unseen.Count == 0)
            return;

        // The scene may be drawn smaller than the screen; round inwards.
        var scene = screenScene.Destination;
        var (across, up) = (scene.Width / screenSize.X, scene.Height / screenSize.Y);
        gl.Enable(EnableCap.ScissorTest);
        gl.ClearDepth(0);
        foreach (var (low, high) in unseen)
        {
            var (left, right) = ((int)MathF.Ceiling(low.X * across), (int)MathF.Floor(high.X * across));
            var (bottom, top) = ((int)MathF.Ceiling(low.Y * up), (int)MathF.Floor(high.Y * up));
            if (right <= left || top <= bottom)
                continue;

            gl.Scissor(left, bottom, (uint)(right - left), (uint)(top - bottom));
            gl.Clear(ClearBufferMask.DepthBufferBit);
        }

        gl.ClearDepth(1);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Smooths the edges, adds the halo and darkens the corners; not where the screens will paint solid.</summary>
    private void Finish(
        RenderTarget scene, Destination destination, bool isStudio, List<(Vector2 Low, Vector2 High)> unseen)
    {
        if (!isStudio)
            bloom.Draw(scene);

        var variant = (isStudio ? Variant.Studio : Variant.Halo) | (scene.IsMultisampled ? 0 : Variant.Smooth);
        var halo = Bloom.Current.Intensity * float.Lerp(DayHalo, NightHalo, shot.Lighting.Darkness);
        var settings = new Vector4(1f / scene.Destination.Width, 1f / scene.Destination.Height, halo, 0);
        destination.Bind(gl);
        scene.BindTexture(Sampler.Picture);
        if (unseen.Count == 0)
        {
            screen.Paint("finish", variant, settings, blends: isStudio);
            return;
        }

        gl.Enable(EnableCap.ScissorTest);
        foreach (var open in OpenArea.Outside(unseen, destination.Width, destination.Height))
        {
            gl.Scissor(open.Left, open.Bottom, (uint)open.Width, (uint)open.Height);
            screen.Paint("finish", variant, settings, blends: isStudio);
        }

        gl.Disable(EnableCap.ScissorTest);
    }
}
