using SkiaSharp;

namespace Tarvo.Engine.Ui;

/// <summary>Lays out, hits and draws all running canvases.</summary>
public static class UiSystem
{
    private static readonly Queue<Action> Notices = [];
    private static Tooltip tooltip = new();

    /// <summary>The tooltip on the screen now, if any.</summary>
    public static string? TooltipText => tooltip.Text;

    /// <summary>Where the tooltip on the screen now stands, in screen pixels from the bottom left, if there is one.</summary>
    public static UiRect? TooltipRect => tooltip.ScreenRect;

    internal static List<UiCanvas> Canvases { get; } = [];

    internal static PointerShape PointerShape =>
        Input.Pointer.Hovered.FirstOrDefault(node => node.Shape != PointerShape.Arrow) is { IsUsable: true } control
            ? control.Shape
            : PointerShape.Arrow;

    /// <summary>The frontmost node that stops the pointer at a screen position.</summary>
    public static Node? NodeAt(Vector2 screenPosition)
    {
        for (var i = Canvases.Count - 1; i >= 0; i--)
        {
            if (Canvases[i].HitTest(Flip(screenPosition) / Screen.UiScale) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Draws the world canvases, the screens, the debug GUI and the tooltip, screen-sized.</summary>
    public static void Draw(SKCanvas target)
    {
        using var painter = new Painter(target);
        Draw(painter);
    }

    /// <summary>Goes through the drawing of the UI as it stands, without drawing anything.</summary>
    public static UiSurvey Survey()
    {
        List<SKRect> solid = [];
        using var nowhere = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        using var painter = new Painter(nowhere, solid);
        Draw(painter);
        return new UiSurvey(solid, painter.IsUnknowable ? null : painter.Look);
    }

    /// <summary>Goes through the drawing of the UI as it stands and tells what went where, without drawing anything.</summary>
    public static UiDrawing Record()
    {
        LayOut();
        var drawing = new UiDrawing();
        using var nowhere = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        using var painter = new Painter(nowhere, drawing: drawing);
        Draw(painter);
        return drawing;
    }

    /// <summary>
    /// Where the screens show text that can be read now, in pixels from the top left: what a solid shape drawn later
    /// hides is left out, and so are the tooltip, the debug GUI and the text of <paramref name="apart"/> and all in it.
    /// </summary>
    public static List<SKRect> ReadableTextBoxes(Node? apart = null)
    {
        var drawing = Record();
        return
        [
            .. drawing.Texts
                .Where(text => text.IsSeen && text.Node is { } node && !(apart is not null && node.Owner.IsWithin(apart.Owner)))
                .Where(text => !drawing.Covers.Any(cover => cover.Order > text.Order && cover.Box.Contains(text.Box)))
                .Select(text => SKRect.Intersect(text.Box, text.Clip)),
        ];
    }

    private static void Draw(Painter painter)
    {
        painter.RecordsText = false;
        WorldCanvas.DrawAll(painter);
        painter.RecordsText = true;
        foreach (var canvas in Canvases)
            canvas.Draw(painter, Matrix3x2.CreateScale(Screen.UiScale), parentAlpha: 1);
        painter.Drawing = null;
        DebugGui.Draw(painter);
        tooltip.Draw(painter);
    }

    /// <summary>A picture of the UI alone, on a background of one colour. It needs no display.</summary>
    public static Picture Capture(Color background = default)
    {
        LayOut();
        ModelFrame.PhotographAll();
        return Picture.Painted(Screen.Width, Screen.Height, canvas =>
        {
            canvas.Clear(Painter.ToSkia(background));
            Draw(canvas);
        });
    }

    /// <summary>Between screen positions, y up, and pixels counted from the top.</summary>
    internal static Vector2 Flip(Vector2 point) => new(point.X, Screen.Height - point.Y);

    /// <summary>Holds a handler back until the layout is done, since it may change the tree.</summary>
    internal static void AfterLayout(Action notice) => Notices.Enqueue(notice);

    internal static void EndFrame()
    {
        LayOut();
        for (var waiting = Notices.Count; waiting > 0; waiting--)
            Stage.Guard(Notices.Dequeue(), static notice => notice());
        TextFocus.DropIfUnusable();
        tooltip.Follow(Input.Pointer.Hovered);
    }

    internal static void LayOut()
    {
        foreach (var canvas in Canvases)
            canvas.LayOutNow();
    }

    internal static void Reset()
    {
        Notices.Clear();
        tooltip = new Tooltip();
        TextFocus.DropIfUnusable();
    }
}
