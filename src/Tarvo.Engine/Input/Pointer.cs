/*
 * Keeps the state of one pointer and raises the matching events on UI nodes. Each frame runs
 * BeginFrame, then Play for each queued event, then RefreshHover. A left press fixes its receivers
 * in a LeftPress; later moves may turn it into a drag, and the release ends it as a drag or a
 * click. What began off the UI goes to Tap and WorldDrag instead, which callers read during the
 * frame.
 */
using Tarvo.Engine.Ui;

namespace Tarvo.Engine;

/// <summary>
/// Turns raw pointer events into hovers, presses, clicks and drags, for the UI or else for the world.
/// </summary>
internal sealed class Pointer
{
    /// <summary>UI units that a press may wander and still be a click.</summary>
    private const float DragThreshold = 8;

    /// <summary>
    /// Measured on the stage's clock, not in real time.
    /// </summary>
    private const float DoubleClickSeconds = 0.35f;

    /// <summary>
    /// Lasts across frames, unlike the two sets below. A button pressed and released within one
    /// frame is in both of those but not in here.
    /// </summary>
    private readonly HashSet<PointerButton> held = [];
    private readonly HashSet<PointerButton> pressed = [];
    private readonly HashSet<PointerButton> released = [];
    private List<Node> hovered = [];
    private bool isInWindow;
    /// <summary>
    /// Set only while the left button is held.
    /// </summary>
    private LeftPress? press;
    private (Node? Target, float Time, int Count) lastClick;

    public Vector2 Position { get; private set; }

    public Vector2? Tap { get; private set; }

    /// <summary>Where the left button last went down.</summary>
    public Vector2 LeftPressStart { get; private set; }

    public Vector2 WorldDrag { get; private set; }

    public Vector2 RightDrag { get; private set; }

    public float Wheel { get; private set; }

    /// <summary>The node under the pointer and its ancestors, innermost first.</summary>
    public IReadOnlyList<Node> Hovered => hovered;

    public static bool HidesWorld(Node? hit) => hit is not null && hit.PointerMode != PointerMode.SeeThrough;

    public bool IsHeld(PointerButton button) => held.Contains(button);

    public bool WentDown(PointerButton button) => pressed.Contains(button);

    public bool WentUp(PointerButton button) => released.Contains(button);

    /// <summary>
    /// Clears only what belongs to a single frame; held buttons, the position and a running press
    /// carry on.
    /// </summary>
    public void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        Tap = null;
        WorldDrag = RightDrag = Vector2.Zero;
        Wheel = 0;
    }

    public void Play(InputEvent happened)
    {
        switch (happened)
        {
            case InputEvent.PointerMove move:
                MoveTo(move.Position);
                break;
            case InputEvent.PointerDown down:
                // Moving before the press keeps the jump to this place out of the new press's
                // drag.
                MoveTo(down.Position);
                Press(down.Button);
                break;
            case InputEvent.PointerUp up:
                // Moving before the release lets the last stretch still count, and it may even
                // turn the press into a drag.
                MoveTo(up.Position);
                Release(up.Button, mayClick: true);
                break;
            case InputEvent.PointerLeave:
                // The press goes on, so a drag may leave the window and return; only the hover
                // ends.
                isInWindow = false;
                break;
            case InputEvent.Wheel wheel:
                Turn(wheel.Notches);
                break;
        }
    }

    /// <summary>Lets go of every button without clicking anything.</summary>
    public void Cancel()
    {
        // Release removes from the held set, so the loop needs a copy.
        foreach (var button in held.ToArray())
            Release(button, mayClick: false);
    }

    /// <summary>Runs every frame, since the UI also moves under a pointer that stands still.</summary>
    public void RefreshHover()
    {
        var before = hovered;
        hovered = [.. Chain(isInWindow ? UiSystem.NodeAt(Position) : null)];
        // Nodes in both chains get no event: going from one child of a panel to another raises
        // nothing on the panel.
        foreach (var left in before.Except(hovered))
            left.Raise(PointerAction.Exit, Describe());
        foreach (var entered in hovered.Except(before))
            entered.Raise(PointerAction.Enter, Describe());
    }

    private static IEnumerable<Node> Chain(Node? innermost)
    {
        for (var node = innermost; node is not null; node = node.ParentNode)
            yield return node;
    }

    /// <summary>
    /// A control that is switched off still takes the event from its ancestors; it just doesn't answer.
    /// </summary>
    private static Node? Receiver(Node? hit, Func<Node, bool> takes) =>
        Chain(hit).FirstOrDefault(takes) is { IsUsable: true } receiver ? receiver : null;

    private void MoveTo(Vector2 position)
    {
        var delta = position - Position;
        Position = position;
        isInWindow = true;
        if (IsHeld(PointerButton.Right))
            RightDrag += delta;
        if (press is not null && delta != Vector2.Zero)
            Drag(press, delta);
    }

    private void Drag(LeftPress current, Vector2 delta)
    {
        if (!current.IsDrag)
        {
            // At a UI scale of 2 the threshold is 16 pixels, and a move of exactly 16 starts the
            // drag.
            if (Vector2.Distance(Position, current.Start) < DragThreshold * Screen.UiScale)
                return;

            current.IsDrag = true;
            current.Dragged?.Raise(PointerAction.DragBegin, Describe() with { Position = current.Start });
            // Makes up for the moves ignored so far: with a threshold of 16, steps of 10 and 10
            // pixels report one drag of 20.
            delta = Position - current.Start;
        }

        // Goes by where the press began, so a world drag continues across UI.
        if (!current.IsOnUi)
            WorldDrag += delta;
        current.Dragged?.Raise(PointerAction.Drag, Describe() with { Delta = delta });
    }

    private void Press(PointerButton button)
    {
        if (!held.Add(button))
            return;

        pressed.Add(button);
        if (button != PointerButton.Left)
            return;

        LeftPressStart = Position;
        var hit = UiSystem.NodeAt(Position);
        // Press and drag receivers are sought separately, so a button inside a draggable list can
        // take the press while the list takes the drag.
        press = new LeftPress(
            Position,
            HidesWorld(hit),
            Receiver(hit, node => node.TakesPresses),
            Receiver(hit, node => node.TakesDrags));
        // Focus is dropped before the press is raised, so the pressed node can claim it in its
        // handler.
        if (press.Target != TextFocus.Field)
            TextFocus.MoveTo(null);
        press.Target?.Raise(PointerAction.Press, Describe());
    }

    private void Release(PointerButton button, bool mayClick)
    {
        // Ignores a release whose press was never seen or was already cancelled.
        if (!held.Remove(button))
            return;

        released.Add(button);
        if (button != PointerButton.Left || press is not { } ended)
            return;

        // Has to come before press is cleared, since Describe reads the press position from it.
        var happened = Describe();
        press = null;
        ended.Target?.Raise(PointerAction.Release, happened);
        if (ended.IsDrag)
            ended.Dragged?.Raise(PointerAction.DragEnd, happened);
        else if (mayClick)
            Click(ended, happened);
    }

    private void Click(LeftPress ended, PointerEvent happened)
    {
        if (!ended.IsOnUi)
            Tap = Position;
        // Looks again at what lies under the pointer: a click counts only if the release finds the
        // same receiver as the press.
        if (ended.Target is not { } target || Receiver(UiSystem.NodeAt(Position), node => node.TakesPresses) != target)
            return;

        // Clicks on one target at 1.0, 1.3 and 1.6 seconds count 1, 2 and 3; another at 2.0 comes
        // too late and counts 1 again.
        var follows = lastClick.Target == target && Stage.Time - lastClick.Time <= DoubleClickSeconds;
        lastClick = (target, Stage.Time, follows ? lastClick.Count + 1 : 1);
        target.Raise(PointerAction.Click, happened with { ClickCount = lastClick.Count });
    }

    private void Turn(float notches)
    {
        var hit = UiSystem.NodeAt(Position);
        // Without a usable receiver, the notches reach the world only where no UI hides it;
        // otherwise they are dropped.
        if (Receiver(hit, node => node.TakesWheel) is { } receiver)
            receiver.Raise(PointerAction.Wheel, Describe() with { Wheel = notches });
        else if (!HidesWorld(hit))
            Wheel += notches;
    }

    private PointerEvent Describe() => new(Position) { PressPosition = press?.Start ?? Position };

    private sealed record LeftPress(Vector2 Start, bool IsOnUi, Node? Target, Node? Dragged)
    {
        /// <summary>
        /// Never goes back to false, so returning to the start doesn't make the press a click
        /// again.
        /// </summary>
        public bool IsDrag { get; set; }
    }
}
