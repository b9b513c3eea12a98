namespace Tarvo.Engine.Ui;

/// <summary>A box that lights up under the pointer and darkens while it is pressed.</summary>
public class Button : Node
{
    /// <summary>The caption: the first label inside the button.</summary>
    public Label Label => Owner.GetInChildren<Label>(includeInactive: true)
        ?? throw new InvalidOperationException($"The button '{Owner.Name}' has no caption.");

    /// <summary>The first image inside the button.</summary>
    public Image Icon => Owner.GetInChildren<Image>(includeInactive: true)
        ?? throw new InvalidOperationException($"The button '{Owner.Name}' has no picture.");

    internal override bool IsContainer => Flow != Flow.Row;

    internal override bool TakesPresses => true;

    internal override PointerShape Shape => PointerShape.Hand;

    internal override void DrawBelow(Painter painter)
    {
        base.DrawBelow(painter);
        if (IsHovered && IsUsable)
            painter.Box(Box, Radius, IsPressed ? Theme.Press : Theme.Hover);
    }
}
