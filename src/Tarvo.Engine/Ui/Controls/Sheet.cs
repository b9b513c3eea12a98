namespace Tarvo.Engine.Ui;

/// <summary>A window with a title and a close button. It fits its content and never outgrows the screen.</summary>
public class Sheet : Node
{
    internal const string CloseName = "Close";

    /// <summary>Whether the sheet keeps the pointer from what lies behind it.</summary>
    public bool IsModal { get; set; } = true;

    /// <summary>
    /// How dark the cover behind the sheet is, from 0 to 1: a modal sheet starts dark and a modeless one clear. A sheet
    /// that slides in fades it in meanwhile; a modeless one may darken what still answers behind it.
    /// </summary>
    public float Dimming { get; set; } = 1;

    /// <summary>The row of the title and the close button.</summary>
    public Node Header => Owner.Children[0].Require<Node>();

    public Label Title => Header.Owner.Children[0].Require<Label>();

    public Button CloseButton => Header.Owner.Children.Last(child => child.Name == CloseName).Require<Button>();

    internal override bool StaysInside => true;

    internal override bool IsHitAt(bool isInside) => isInside || IsModal;

    internal override void DrawBelow(Painter painter)
    {
        if (Dimming > 0)
            painter.CoverScreen(Theme.Scrim.WithAlpha(Theme.Scrim.A * Math.Min(Dimming, 1)));
        base.DrawBelow(painter);
    }
}
