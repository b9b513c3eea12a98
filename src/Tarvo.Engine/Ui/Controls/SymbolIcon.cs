using SkiaSharp;

namespace Tarvo.Engine.Ui;

public enum Symbol
{
    Close,
    Check,
    Plus,
    Minus,
    Left,
    Right,
    Up,
    Down,

    /// <summary>Points up with a shaft, so that turned any way it still reads as a way to go.</summary>
    Arrow,
}

/// <summary>One of the few line icons that controls need, in the node's colour.</summary>
public class SymbolIcon : Node
{
    private const float Grid = 24;
    private const float LineWidth = 2.25f;

    private static readonly Dictionary<Symbol, SKPath> Paths = new()
    {
        [Symbol.Close] = SKPath.ParseSvgPathData("M6 6L18 18M18 6L6 18"),
        [Symbol.Check] = SKPath.ParseSvgPathData("M5 12.5L10 17.5L19 7"),
        [Symbol.Plus] = SKPath.ParseSvgPathData("M12 5V19M5 12H19"),
        [Symbol.Minus] = SKPath.ParseSvgPathData("M5 12H19"),
        [Symbol.Left] = SKPath.ParseSvgPathData("M15 5L8 12L15 19"),
        [Symbol.Right] = SKPath.ParseSvgPathData("M9 5L16 12L9 19"),
        [Symbol.Up] = SKPath.ParseSvgPathData("M5 15L12 8L19 15"),
        [Symbol.Down] = SKPath.ParseSvgPathData("M5 9L12 16L19 9"),
        [Symbol.Arrow] = SKPath.ParseSvgPathData("M12 19V5M6 11L12 5L18 11"),
    };

    public SymbolIcon() => Color = Theme.Text;

    public Symbol Symbol { get; set; }

    internal override bool IsContainer => false;

    internal override Color Background => Color.Clear;

    internal override void DrawBelow(Painter painter)
    {
        painter.Note((int)Symbol, Size.X, Size.Y);
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Scale(Size.X / Grid, Size.Y / Grid);
        canvas.DrawPath(Paths[Symbol], painter.Stroke(Color, LineWidth));
        canvas.Restore();
    }
}
