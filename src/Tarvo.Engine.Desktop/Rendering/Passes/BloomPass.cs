using System.Numerics;
using Silk.NET.OpenGL;

namespace Tarvo.Engine.Desktop;

/// <summary>Gathers what glows into a small picture and blurs it into a halo.</summary>
internal sealed class BloomPass(GL gl, ScreenPainter screen) : IDisposable
{
    /// <summary>Fixed, so that the halo is as wide in every window.</summary>
    public const int Height = 144;

    private readonly RenderTarget halo = new(gl);
    private readonly RenderTarget halfway = new(gl);

    public void Draw(RenderTarget scene)
    {
        var width = Math.Max(1, Height * scene.Destination.Width / scene.Destination.Height);
        var texel = new Vector2(1f / width, 1f / Height);
        Filter(scene, halo, width, Variant.Gather, texel / 4);
        Filter(halo, halfway, width, Variant.None, texel with { Y = 0 });
        Filter(halfway, halo, width, Variant.None, texel with { X = 0 });
        halo.BindTexture(Sampler.Halo);
    }

    public void Dispose()
    {
        halo.Dispose();
        halfway.Dispose();
    }

    private void Filter(RenderTarget from, RenderTarget to, int width, Variant variant, Vector2 step)
    {
        to.Begin(width, Height);
        from.BindTexture(Sampler.Picture);
        screen.Paint("bloom", variant, new Vector4(step, Bloom.Current.Threshold, 0));
    }
}
