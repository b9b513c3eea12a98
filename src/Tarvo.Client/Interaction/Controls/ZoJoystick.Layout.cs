/*
 * Builds the stick from a round base, four arrows and a thumb, and puts on the stack around them
 * the component that hears the drags and moves base and thumb.
 */
using static Tarvo.Engine.Ui.Widgets;

namespace ZoClient.Interaction;

public sealed partial class ZoJoystick
{
    /// <summary>
    /// The base's width also sets the thumb's travel: MaxDragDist halves it, so 116 lets the thumb
    /// go 58 from the middle.
    /// </summary>
    private const float BaseSize = 116;
    private const float ThumbSize = 48;
    private const float ArrowSize = 14;
    private const float ArrowMargin = 8;

    /// <summary>A stick ready to be pinned to a corner of a panel.</summary>
    public static ZoJoystick Create(JoystickType type = JoystickType.Normal)
    {
        var thumb = Disc(ThumbSize, Theme.Text.WithAlpha(0.9f)).Shadowed();
        var background = Disc(BaseSize, Theme.Plate.WithAlpha(0.55f)).Bordered().IgnorePointer();
        background.Add(
            Arrow(Symbol.Up, Anchor.Top), Arrow(Symbol.Down, Anchor.Bottom),
            Arrow(Symbol.Left, Anchor.Left), Arrow(Symbol.Right, Anchor.Right), thumb);
        return Stack(background).Named("Joystick").Owner.Add(new ZoJoystick(background, thumb) { type = type });
    }

    /// <summary>
    /// A corner radius of half the side turns the square into a circle.
    /// </summary>
    private static Node Disc(float size, Color color) => Stack().Size(size).Tint(color).Rounded(size / 2);

    private static SymbolIcon Arrow(Symbol symbol, Anchor side) =>
        Icon(symbol, ArrowSize).Tint(Theme.Text.WithAlpha(0.7f)).Pin(side, ArrowMargin);
}
