/*
 * Feeds pointer, wheel, key and focus events through Driver to nodes put up with Show, then checks
 * which node reacted and what Input leaves for the world. Callbacks write to the list heard, so
 * its order and length show what was raised and what was not. Positions are in pixels with y
 * pointing up, and a node that is not pinned lies around Middle.
 */
using System.Numerics;
using Tarvo.Engine.Ui;
using static Tarvo.Engine.Ui.Widgets;

namespace Tarvo.Engine.Tests;

public class PointerTests : UiTest
{
    private static readonly Vector2 Middle = new(640, 360);

    private readonly List<string> heard = [];

    [Fact]
    public void A_press_and_release_inside_one_frame_is_a_click_and_no_tap()
    {
        Show(Listening(Button("ok")));
        // One pixel away from the next click, which still counts as the second of a double click.
        Driver.Click(Middle + Vector2.One);
        Assert.Null(Input.Tap);
        Driver.Click(Middle);
        Assert.Equal(["press", "release", "click 1", "press", "release", "click 2"], heard);

        // This lands outside the button, so it becomes a tap for the world.
        Driver.Click(Vector2.One);
        Assert.Equal(Vector2.One, Input.Tap);
    }

    [Fact]
    public void A_drag_moves_by_its_whole_way_and_is_never_a_click()
    {
        // The screen doubles in both directions, so 40 by 20 pixels are 20 by 10 units of the
        // interface. The whole way must arrive, with nothing lost before the drag is recognised.
        Screen.Resize(2560, 1440);
        var map = Show(Listening(Stack().Size(400)));
        map.Dragged += drag => map.AnchoredPosition += drag.UiDelta;
        Driver.Drag(2 * Middle, 2 * Middle + new Vector2(40, 20));

        Assert.Equal(new Vector2(20, 10), map.AnchoredPosition);
        Assert.Equal(["press", "release"], heard);
    }

    [Fact]
    public void The_world_gets_taps_drags_and_the_wheel_through_a_world_area_but_not_through_a_plate()
    {
        var area = Show(WorldArea());
        area.Dragged += _ => heard.Add("area");
        // Shown after the area, so it lies in front of it around the middle, but does not reach
        // (100, 100).
        Show(Plate(Label("text")).Size(200));
        // A left click, one notch of the wheel, a left drag of 30 pixels and a right drag of one
        // pixel each way.
        InputEvent[] Gestures(Vector2 at) =>
        [
            new InputEvent.PointerDown(at), new InputEvent.PointerUp(at), new InputEvent.Wheel(1),
            new InputEvent.PointerDown(at), new InputEvent.PointerUp(at + new Vector2(30, 0)),
            new InputEvent.PointerDown(at, PointerButton.Right),
            new InputEvent.PointerUp(at + Vector2.One, PointerButton.Right),
        ];

        Driver.Play(Gestures(Middle));
        // The plate keeps the left button and the wheel to itself, yet the right drag still
        // reaches the world.
        Assert.Equal((null, 0f, Vector2.Zero, Vector2.One), (Input.Tap, Input.Wheel, Input.WorldDrag, Input.RightDrag));
        Assert.True(Input.IsPointerOverUi);

        var outside = new Vector2(100, 100);
        Driver.Play(Gestures(outside));
        Assert.Equal(
            (outside, 1f, new Vector2(30, 0), Vector2.One), (Input.Tap, Input.Wheel, Input.WorldDrag, Input.RightDrag));
        Assert.Equal(["area"], heard);
    }

    [Fact]
    public void A_turned_and_scaled_node_is_hit_where_it_is_drawn()
    {
        var beam = Show(Box(Color.Red).Size(100, 10));
        beam.Owner.Turned(z: 45).Scaled(2);
        // This point is about 85 pixels from the middle along the beam, whose half length is 100
        // after scaling. Undoing the scale of 2 gives about 42 in the node's own units, as checked
        // below.
        var upRight = Middle + new Vector2(60, 60);

        Assert.Same(beam, UiSystem.NodeAt(upRight));
        // The mirrored point lies across the beam, which is only 10 pixels wide to either side.
        Assert.Null(UiSystem.NodeAt(Middle + new Vector2(60, -60)));
        Assert.Equal(new Vector2(42, 0), Vector2.Round(beam.ScreenToLocal(upRight)));
        // Rows of a picture count from the top, so y 420 on a screen 720 high is row 300.
        Assert.Equal(255, UiSystem.Capture().GetPixel(700, 300).Red);
    }

    /// <summary>
    /// A node that is disabled, locked or behind a modal sheet swallows the click, while one that
    /// is invisible or ignored lets it through to the button behind.
    /// </summary>
    [Theory]
    [InlineData("disabled", "")]
    [InlineData("locked group", "")]
    [InlineData("modal sheet", "")]
    [InlineData("invisible group", "behind")]
    [InlineData("ignored", "behind")]
    [InlineData("plain", "front")]
    public void The_frontmost_usable_node_gets_the_click(string state, string receiver)
    {
        Show(Button("a").OnClick(() => heard.Add("behind")));
        // The states are set on the stack, not on the button inside it, so they must pass down to
        // the child.
        var front = Show(Stack(Button("a").OnClick(() => heard.Add("front"))));
        front.Interactable = state != "disabled";
        front.Owner.Add(new UiGroup { Interactable = state != "locked group" });
        front.Faded(state == "invisible group" ? 0 : 1);
        front.PointerMode = state == "ignored" ? PointerMode.Ignore : PointerMode.Auto;
        if (state == "modal sheet")
            Show(Sheet("title").Pin(Anchor.Top));

        Driver.Click(Middle);
        Assert.Equal(receiver, string.Concat(heard));
    }

    [Fact]
    public void A_list_scrolls_by_wheel_drag_and_bar_and_hides_rows_outside_it()
    {
        var rows = Enumerable.Range(0, 20).Select(_ => Listening(Button("row").Height(42))).ToArray();
        var view = Show(Scroll(Column(rows)).Size(200));
        // Ten rows of 42 put this one at least 420 down, outside the 200 that the view shows.
        Assert.Null(UiSystem.NodeAt(rows[10].ScreenRect.Center));

        Driver.Wheel(Middle, -1);
        Assert.Equal(64, view.Offset.Y);
        // Dragging up by 40 pixels adds 40 to the 64 from the wheel.
        Driver.Drag(Middle, Middle + new Vector2(0, 40));
        Assert.Equal(104, view.Offset.Y, 0.01f);
        // The view's right edge is 100 from the middle, so 97 takes hold of the bar. The way down
        // leads to the end: 792 and the view's 200 make 992, which is 20 rows of 42 and 19 gaps of
        // 8.
        Driver.Drag(Middle + new Vector2(97, 60), Middle + new Vector2(97, -100));
        Assert.Equal(792, view.Offset.Y);
        // The first drag began on a row, which must not take it for a click.
        Assert.DoesNotContain("click 1", heard);
    }

    [Fact]
    public void Hovering_enters_exits_and_shows_the_hint_after_a_rest()
    {
        var button = Show(IconButton(Symbol.Plus, "Add"));
        button.Entered += _ => heard.Add("enter");
        button.Exited += _ => heard.Add("exit");
        Driver.Hover(button);
        Assert.Null(UiSystem.TooltipText);
        Stage.Run(0.5f);
        Assert.Equal("Add", UiSystem.TooltipText);

        // Hiding the node under a resting pointer must count as leaving it and take the hint away.
        button.IsShown = false;
        Driver.Step();
        Assert.Equal(["enter", "exit"], heard);
        Assert.Null(UiSystem.TooltipText);
    }

    [Fact]
    public void A_toggle_reports_changes_by_click_and_by_code()
    {
        var toggle = Show(Toggle("Sound"));
        toggle.Changed += isOn => heard.Add($"{isOn}");
        Driver.Click("Sound");
        // The click has already switched it on, so this changes nothing and must stay silent.
        toggle.IsOn = true;
        toggle.IsOn = false;
        Assert.Equal(["True", "False"], heard);
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_keys_and_buttons_without_a_click()
    {
        Show(Listening(Button("ok")));
        Driver.Play(new InputEvent.KeyDown(Key.W), new InputEvent.PointerDown(Middle));
        // A repeat keeps the key held but is no new press.
        Driver.Play(new InputEvent.KeyDown(Key.W, IsRepeat: true));
        Assert.True(Input.IsHeld(Key.W) && !Input.WentDown(Key.W));

        // Losing the focus has already released the button, so the late PointerUp must add neither
        // a second release nor a click.
        Driver.Play(new InputEvent.FocusLost(), new InputEvent.PointerUp(Middle));
        Assert.True(Input.WentUp(Key.W) && !Input.IsHeld(Key.W));
        Assert.Equal(["press", "release"], heard);
    }

    /// <summary>
    /// Returns the node it was given, so that it can wrap a node inside a Show or Column call.
    /// </summary>
    private T Listening<T>(T node) where T : Node
    {
        node.Pressed += _ => heard.Add("press");
        node.Released += _ => heard.Add("release");
        node.Clicked += click => heard.Add($"click {click.ClickCount}");
        return node;
    }
}
