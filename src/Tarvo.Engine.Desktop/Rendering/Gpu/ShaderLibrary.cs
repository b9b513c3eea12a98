/*
 * Builds shader programs for each combination of switches and keeps them until disposal. Surface
 * and Screen both go through Get, which returns a known program or puts the text from Prelude in
 * front of the embedded vertex and fragment sources and compiles the pair. The library owns the
 * programs, so callers such as MeshPainter and ScreenPainter must not dispose of what they get.
 */
using Silk.NET.OpenGL;

namespace Tarvo.Engine.Desktop;

/// <summary>Switches of the shaders; each is defined there under its name in capitals.</summary>
[Flags]
internal enum Variant
{
    None = 0,
    Depth = 1 << 0,
    Mask = 1 << 1,
    Studio = 1 << 2,
    Lamps = 1 << 3,
    Picture = 1 << 4,
    Blended = 1 << 5,
    Lit = 1 << 6,
    Water = 1 << 7,
    SoftDot = 1 << 8,
    Ring = 1 << 9,
    Wireframe = 1 << 10,
    Bar = 1 << 11,
    Gather = 1 << 12,
    Smooth = 1 << 13,
    Halo = 1 << 14,
    /// <summary>
    /// Goes with Lamps once more than half of Lighting.MostLamps are lit.
    /// </summary>
    ManyLamps = 1 << 15,
    Fills = 1 << 16,
    Sheet = 1 << 17,
}

/// <summary>Compiles each variant when first needed: a software renderer pays for every branch, taken or not.</summary>
internal sealed class ShaderLibrary(GL gl, RenderQuality quality) : IDisposable
{
    /// <summary>
    /// The key leaves out the vertex shader, so a fragment name has to stay with a single vertex
    /// shader.
    /// </summary>
    private readonly Dictionary<(string, Variant), ShaderProgram> programs = [];

    public ShaderProgram Surface(Variant variant) => Get("surface", "surface", variant);

    /// <summary>A shader that runs once for each pixel of the target.</summary>
    public ShaderProgram Screen(string name, Variant variant = Variant.None) => Get("screen", name, variant);

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderLibrary).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException("A shader is not embedded.", file));
        return reader.ReadToEnd();
    }

    private ShaderProgram Get(string vertex, string fragment, Variant variant)
    {
        if (programs.TryGetValue((fragment, variant), out var known))
            return known;

        var prelude = Prelude(variant);
        // Stored only once the constructor succeeds; a shader that fails throws again on the next
        // request.
        return programs[(fragment, variant)] =
            new ShaderProgram(gl, prelude + Read($"{vertex}.vert"), prelude + Read($"{fragment}.frag"));
    }

    private string Prelude(Variant variant)
    {
        // None has no bits and drops out; Lit | SoftDot gives #define LIT and #define SOFTDOT.
        var switches = Enum.GetValues<Variant>().Where(flag => (variant & flag) != 0)
            .Select(flag => $"#define {flag.ToString().ToUpperInvariant()}");
        // GLSL wants #version first, and common.glsl comes last so that it can use the defines.
        // TILE_RADIUS takes the invariant culture because a decimal comma would break the number.
        return $"""
            #version 330 core
            #define MOST_FILLS {Lighting.MostFills}
            #define MOST_LAMPS {Lighting.MostLamps}
            #define SHORE_WORLD_SIZE float({ShoreMap.WorldSize})
            #define GROUND_SIZE {GroundSheet.Size}
            #define LAMP_MAP_SCALE float({LampMap.Scale})
            #define TILE_RADIUS {GroundSheet.TileRadius.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            #define SHADOW_SIZE {quality.ShadowSize}
            #define SHADOW_TAPS {quality.ShadowTaps}
            #define SHADOW_OFFSET {(quality.ShadowTaps > 1 ? "3.0" : "1.4")}
            {string.Join('\n', switches)}
            {Read("common.glsl")}

            """;
    }
}
