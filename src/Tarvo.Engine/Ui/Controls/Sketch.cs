using SkiaSharp;

namespace Tarvo.Engine.Ui;

/// <summary>A rectangle that is painted by hand with Skia every frame, for lines and shapes the kit lacks.</summary>
public class Sketch : Node
{
    /// <summary>Gets a canvas whose origin is the node's top left corner, y down, and the node's size.</summary>
    public Action<SKCanvas, Vector2>? Paint { get; set; }

    internal override void DrawBelow(Painter painter)
    {
        base.DrawBelow(painter);
        painter.NoteUnknowable();
        var canvas = painter.Canvas;
        var depth = painter.Alpha < 1 ? canvas.SaveLayer(painter.Fill(Color.White)) : canvas.Save();
        Stage.Guard(this, self => self.Paint?.Invoke(canvas, self.Size));
        canvas.RestoreToCount(depth);
    }
}
