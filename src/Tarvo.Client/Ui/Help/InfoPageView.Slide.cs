/*
 * Slides the view in from the left or right edge of the screen and out again, with one tween for
 * each direction; starting either stops the other. The state is worked out from the tweens and the
 * sheet's visibility, not kept in a flag.
 */
namespace ZoClient.UI;

// At an anchored x of 0 the view lies just outside its edge of the screen.
public sealed partial class InfoPageView
{
    private const float SlideSeconds = 0.5f;

    private Tween? slideIn;
    private Tween? slideOut;

    internal bool IsShowing => slideIn is { IsPlaying: true };

    internal bool IsHiding => slideOut is { IsPlaying: true };

    internal bool IsLeft => this.Node().Pivot.X == 1;

    internal bool IsOut => !sheet.IsShown;

    internal bool IsIn => !IsOut && !IsShowing && !IsHiding;

    /// <summary>
    /// A width of 400 gives an x of 400 on the left and -400 on the right.
    /// </summary>
    private Vector2 InPosition => new((IsLeft ? 1 : -1) * this.Node().Width.GetValueOrDefault(), 0);

    internal void SlideIn(bool left, float yMin, float width)
    {
        // The old target is read before the width and pivot change, so that a repeated call for
        // the same side and width can be told apart and doesn't restart the slide.
        var (node, wasHeadingFor) = (this.Node(), InPosition);
        var edge = left ? 0 : 1;
        node.Width(width).Anchors(new Vector2(edge, yMin), new Vector2(edge, 1));
        node.Pivot = new Vector2(1 - edge, 0.5f);
        if ((IsIn || IsShowing) && InPosition == wasHeadingFor)
            return;

        slideOut?.Stop();
        slideIn?.Stop();
        sheet.IsShown = true;
        slideIn = node.TweenPosition(InPosition, SlideSeconds);
    }

    internal void SlideOut()
    {
        if (IsOut || IsHiding)
            return;

        slideIn?.Stop();
        // Hiding the sheet waits for the end of the slide, so that it stays visible on its way
        // out.
        slideOut = this.Node().TweenPosition(Vector2.Zero, SlideSeconds).OnComplete(() => sheet.IsShown = false);
    }
}
