/*
 * Gathers strokes in one shared list and turns them into camera-facing quads when a shot is taken;
 * adding, reading and submitting all go through Current, which first drops what an earlier frame
 * left.
 */
namespace Tarvo.Engine;

/// <summary>Thin lines over the main camera's picture. They last for the frame in which they are drawn.</summary>
public static class DebugLines
{
    private const float WidthInPixels = 2;

    private static readonly Batch Strokes = new(Meshes.Quad, Material.Overlay);
    private static readonly List<(Vector3 From, Vector3 To, Color Color)> Drawn = [];
    private static int frame;

    static DebugLines() => Stage.Resetting += Drawn.Clear;

    /// <summary>The lines of this frame.</summary>
    public static IReadOnlyList<(Vector3 From, Vector3 To, Color Color)> Lines => Current();

    public static void Draw(Vector3 from, Vector3 to, Color color) => Current().Add((from, to, color));

    internal static void Submit(Shot shot)
    {
        var view = shot.View;
        foreach (var (from, to, color) in Current())
        {
            // Measured at the midpoint, so a line that runs away from the camera has its two
            // pixels only there.
            var width = WidthInPixels * view.PixelSizeAt((from + to) / 2);
            shot.Add(Strokes, Instance.Ribbon(from, to, width, view.Position, color), view.Position);
        }
    }

    private static List<(Vector3, Vector3, Color)> Current()
    {
        // The first access in a new frame empties the list, so nothing has to clear it when a
        // frame ends.
        if (frame != Stage.FrameCount)
            Drawn.Clear();
        frame = Stage.FrameCount;
        return Drawn;
    }
}
