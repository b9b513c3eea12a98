using SkiaSharp;

namespace Tarvo.Engine.Ui;

/// <summary>
/// Buttons and pictures put straight onto the screen, over every canvas, for the frame in which they are asked for:
/// tools for trying things by hand. Rectangles are in pixels from the top left, as in a picture. They are not nodes:
/// a press on one still reaches the world.
/// </summary>
public static class DebugGui
{
    private static readonly List<Mark> Marks = [];
    private static readonly HashSet<SKRect> Pressed = [];
    private static int frame;

    static DebugGui() => Stage.Resetting += () =>
    {
        Marks.Clear();
        Pressed.Clear();
    };

    /// <summary>Shows a button; true in the frame in which a left click that began on it ends on it.</summary>
    public static bool Button(float x, float y, float width, float height, string label)
    {
        var box = SKRect.Create(x, y, width, height);
        var isOver = Contains(box, Input.PointerPosition);
        if (Input.WentDown(PointerButton.Left) && Contains(box, Input.Pointer.LeftPressStart))
            Pressed.Add(box);
        var isClicked = Input.WentUp(PointerButton.Left) && Pressed.Remove(box) && isOver;
        if (!Input.IsHeld(PointerButton.Left))
            Pressed.Remove(box);

        Current().Add(new Mark(box, label, null, isOver));
        return isClicked;
    }

    /// <summary>Shows a picture stretched over a rectangle.</summary>
    public static void Picture(Picture picture, float x, float y, float width, float height) =>
        Current().Add(new Mark(SKRect.Create(x, y, width, height), null, picture, false));

    internal static void Draw(Painter painter)
    {
        if (frame != Stage.FrameCount || Marks.Count == 0)
            return;

        painter.Enter(Matrix3x2.Identity, 1);
        foreach (var mark in Marks)
        {
            if (mark.Picture is { } picture)
            {
                painter.Picture(picture, mark.Box, Color.White);
                continue;
            }

            painter.Box(mark.Box, Theme.Radius / 2, mark.IsHovered ? Theme.Control.Shaded(1.2f) : Theme.Control);
            FittedText? fitted = null;
            var look = new TextLook(mark.Label!, Theme.BodyText, Wraps: false, IsRich: false);
            var text = FittedText.Reuse(ref fitted, look).Within(new Vector2(mark.Box.Width, mark.Box.Height));
            var corner = new Vector2(mark.Box.MidX, mark.Box.MidY) - text.Size / 2;
            text.Draw(painter, corner, Theme.Text);
        }
    }

    private static bool Contains(SKRect box, Vector2 screenPosition)
    {
        var point = UiSystem.Flip(screenPosition);
        return box.Contains(point.X, point.Y);
    }

    private static List<Mark> Current()
    {
        if (frame != Stage.FrameCount)
            Marks.Clear();
        frame = Stage.FrameCount;
        return Marks;
    }

    /// <summary>A button (with a label) or a picture, where it stands on the screen.</summary>
    private readonly record struct Mark(SKRect Box, string? Label, Picture? Picture, bool IsHovered);
}
