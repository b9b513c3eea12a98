namespace Tarvo.Engine.Ui;

/// <summary>A window with a title and a close button. It fits its content and never outgrows the screen.</summary>
public class Sheet : Node
{
    internal const string CloseName = "Close";

    /// <summary>Whether the sheet darkens what lies behind it and keeps the pointer from it.</summary>
    public bool IsModal { get; set; } = true;

    /// <summary>How dark the cover behind a modal sheet is, from 0 to 1: a sheet that slides in fades it in meanwhile.</summary>
    public float Dimming { get; set; } = 1;

    /// <summary>The row of the title and the close button.</summary>
    public Node Header => Owner.Children[0].Require<Node>();

    public Label Title => Header.Owner.Children[0].Require<Label>();

    public Button CloseButton => Header.Owner.Children.Last(child => child.Name == CloseName).Require<Button>();

    internal override bool StaysInside => true;

    internal override bool IsHitAt(bool isInside) => isInside || IsModal;

    internal override void DrawBelow(Painter painter)
    {
        if (IsModal && Dimming > 0)
            painter.CoverScreen(Theme.Scrim.WithAlpha(Theme.Scrim.A * Math.Min(Dimming, 1)));
        base.DrawBelow(painter);
    }
}
