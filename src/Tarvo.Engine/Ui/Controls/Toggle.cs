/*
 * A click and a write from code both change the state through the same setter, which raises the
 * event, and drawing reads that state to place and colour the knob.
 */
using SkiaSharp;

namespace Tarvo.Engine.Ui;

/// <summary>A switch, drawn in the node's left padding with any caption beside it.</summary>
public class Toggle : Node
{
    internal const float TrackWidth = 40;

    private const float TrackHeight = 22;
    private const float KnobInset = 3;

    /// <summary>Raised whenever the state changes, by a click or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            // Setting the same value raises nothing, so a handler may write the state back without
            // looping.
            if (field == value)
                return;

            field = value;
            Changed?.Invoke(value);
        }
    }

    internal override bool IsContainer => false;

    internal override bool TakesPresses => true;

    internal override PointerShape Shape => PointerShape.Hand;

    internal override void Answer(PointerAction action, PointerEvent happened)
    {
        if (action == PointerAction.Click)
            IsOn = !IsOn;
    }

    internal override void DrawBelow(Painter painter)
    {
        var track = SKRect.Create(0, (Size.Y - TrackHeight) / 2, TrackWidth, TrackHeight);
        // Painter.Box cuts the radius to half the shorter side, here 11, which rounds the ends
        // fully.
        painter.Box(track, TrackHeight, IsOn ? Theme.Selection : Theme.Control);
        if (IsHovered && IsUsable)
            painter.Box(track, TrackHeight, Theme.Hover);

        // When on, the knob's square starts at 40 - 22 = 18; the inset leaves a circle 16 across.
        var knob = SKRect.Create(IsOn ? TrackWidth - TrackHeight : 0, track.Top, TrackHeight, TrackHeight);
        painter.Box(SKRect.Inflate(knob, -KnobInset, -KnobInset), TrackHeight, IsOn ? Theme.Well : Theme.MutedText);
    }
}
