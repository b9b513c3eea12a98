using Silk.NET.OpenGL;

namespace Tarvo.Engine.Desktop;

/// <summary>What the renderer spends on a picture.</summary>
/// <param name="Samples">Samples a pixel; with 1, edges are smoothed afterwards instead.</param>
/// <param name="ShadowSize">The side of the shadow map in texels.</param>
/// <param name="ShadowTaps">Filtered looks at the shadow map for each pixel.</param>
/// <param name="MostPixels">A larger window shows the world enlarged from this many pixels.</param>
/// <param name="TrianglesPerSending">
/// A software renderer begins on triangles only once they are sent; sending them in batches of about this many lets
/// it draw one while the next is set up. 0 sends each pass whole.
/// </param>
public sealed record RenderQuality(int Samples, int ShadowSize, int ShadowTaps, int MostPixels, int TrianglesPerSending)
{
    private static readonly string[] SoftwareNames =
        ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    public static RenderQuality Hardware { get; } = new(4, 4096, 12, 3840 * 2160, 0);
    public static RenderQuality Software { get; } = new(1, 1536, 1, 1600 * 900, 3000);

    public static RenderQuality For(GL gl) =>
        SoftwareNames.Any(name => gl.GetStringS(StringName.Renderer).Contains(name, StringComparison.OrdinalIgnoreCase))
            ? Software
            : Hardware;
}
