/*
 * Checks where nodes end up: pinning, anchors, rows, columns, grids, sheets and scrolling, and
 * also the reports of layout faults and the copying of templates. A test builds a tree from the
 * widget helpers and passes it to `Show`, which lays it out, then compares sizes or rectangles.
 * Rectangles are measured from the lower left corner of the screen. A change made after `Show`
 * mostly needs another `Driver.Step` before its effect is read.
 */
using System.Numerics;
using Tarvo.Engine.Ui;
using static Tarvo.Engine.Ui.Widgets;

namespace Tarvo.Engine.Tests;

public class LayoutTests : UiTest
{
    /// <summary>
    /// A margin of 12 gives 1280 - 100 - 12 = 1168 and 720 - 50 - 12 = 658. Twice the size doubles
    /// everything, margin included, while a window that is merely wider leaves the scale at 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1168, 658, 100, 50)]
    [InlineData(2560, 1440, 2336, 1316, 200, 100)]
    [InlineData(1600, 720, 1488, 658, 100, 50)]
    public void A_pinned_node_keeps_to_its_corner_and_scales_with_the_window(
        int screenWidth, int screenHeight, float left, float bottom, float width, float height)
    {
        Screen.Resize(screenWidth, screenHeight);
        AssertRect(Show(Stack().Size(100, 50).Pin(Anchor.TopRight)), left, bottom, width, height);
    }

    [Fact]
    public void Anchors_pivot_and_position_slide_a_drawer_in_from_the_edge()
    {
        // Both anchors lie on the right edge and the pivot is on the node's left side, so the
        // drawer starts just off the screen. Its height is the anchors' span, 0.9 * 720 = 648,
        // from 72 up.
        var drawer = Show(Stack().Width(500).Anchors(new(1, 0.1f), new(1, 1)).Set(node => node.Pivot = new(0, 0.5f)));
        AssertRect(drawer, 1280, 72, 500, 648);

        drawer.TweenPosition(new Vector2(-500, 20), 0.5f);
        Stage.Run(1);
        // The position is added to the resting place: 1280 - 500 = 780 and 72 + 20 = 92.
        AssertRect(drawer, 780, 92, 500, 648);
    }

    [Fact]
    public void Growers_share_a_row_evenly_unless_one_needs_more()
    {
        Node small = Stack(Stack().Size(10)).Grow(), inner = Stack().Size(100), large = Stack(inner).Grow();
        var button = Button("ok").Width(84);
        Show(Row(small, large, button).Size(500, 100).Pin(Anchor.BottomLeft, 0));
        // The button's 84 and two gaps of 8 leave 400 for the two growers. The button does not
        // stretch: at 36 high it sits in the middle of 100, at 32.
        AssertRect(small, 0, 0, 200, 100);
        AssertRect(large, 208, 0, 200, 100);
        AssertRect(button, 416, 32, 84, 36);

        inner.Width = 300;
        Driver.Step();
        // The larger one now needs 300 of the 400, and the other gets the rest instead of the row
        // overflowing.
        Assert.Equal((100, 300), (small.Size.X, large.Size.X));
    }

    [Fact]
    public void A_narrow_row_takes_from_its_longest_text_and_grows_taller()
    {
        Label name = Label("Wood"), story = Label("grows on the hills to the north of the landing place");
        var row = Show(Row(name, story).Width(200));

        Assert.Equal(["Wood"], name.Lines);
        Assert.True(story.Lines.Count > 1);
        Assert.Equal(story.Size.Y, row.Size.Y);
        Assert.Empty(Driver.LayoutFaults());
    }

    [Fact]
    public void Hidden_and_pinned_children_take_no_room()
    {
        var column = Show(
            Column(Stack().Size(30), Stack().Size(99).Hidden(), Stack().Size(99).Pin(Anchor.Top), Stack().Size(20))
                .Padded(5));
        // Only the 30 and the 20 count: 30 + 2 * 5 = 40 wide, and 30 + 8 + 20 + 2 * 5 = 68 high.
        Assert.Equal(new Vector2(40, 68), column.Size);
    }

    /// <summary>
    /// Two columns of (152 - 8) / 2 = 72 put the fourth cell in the middle of the second one, at 80
    /// + 16 = 96, in the second of three lines. With 0 columns as many cells as fit share a line:
    /// three take 136 and a fourth would need 184, so it begins the second line.
    /// </summary>
    [Theory]
    [InlineData(2, 96, 48, 136)]
    [InlineData(0, 0, 0, 88)]
    public void A_grid_fills_its_lines_in_order(int columns, float fourthLeft, float fourthBottom, float height)
    {
        var cells = Enumerable.Range(0, 5).Select(_ => Stack().Size(40)).ToArray();
        var grid = Show(Grid(columns, cells).Width(152).Pin(Anchor.BottomLeft, 0));

        Assert.Equal(height, grid.Size.Y);
        AssertRect(cells[3], fourthLeft, fourthBottom, 40, 40);
    }

    [Fact]
    public void A_sheet_stops_at_the_screen_and_its_list_scrolls_instead()
    {
        var rows = Enumerable.Range(0, 50).Select(i => Button($"row {i}")).ToArray();
        var view = Scroll(Column(rows));
        var clicked = false;
        rows[^1].OnClick(() => clicked = true);
        var sheet = Show(Sheet("List", Card(view), Footer(PrimaryButton("Done"))));
        Assert.Equal(720 - 2 * Theme.ScreenMargin, sheet.Size.Y);
        Assert.Empty(Driver.LayoutFaults());

        // The row is far below the visible part, so the driver has to scroll to it before it can
        // click.
        Driver.Click("row 49");
        Assert.True(clicked);
        // The last row comes into view near the end of the range, within one control's height.
        Assert.InRange(view.Offset.Y, view.Range.Y - Theme.ControlHeight, view.Range.Y);

        foreach (var row in rows[2..])
            row.Owner.Destroy();
        Driver.Step();
        // The two rows left fit (36 + 8 + 36 = 80), so the old offset must fall back to zero or
        // the view would show empty space.
        Assert.Equal(Vector2.Zero, view.Offset);
        Assert.Equal(80, view.Size.Y);
    }

    [Fact]
    public void An_empty_list_says_so_until_it_has_a_row()
    {
        var list = Show(Column().WhenEmpty("Nothing here"));
        Assert.True(Driver.Shows("Nothing here") && list.Size.Y > 0);

        list.Add(Label("Wood"));
        Assert.False(Driver.Shows("Nothing here"));
    }

    [Fact]
    public void A_new_size_is_announced_once()
    {
        var node = Show(Overlay());
        var sizes = new List<Vector2>();
        node.Resized += () => sizes.Add(node.Size);

        Screen.Resize(1440, 720);
        Driver.Step(3);
        // Three steps pass, but the size changes just once. The extra width does not change the
        // scale, so the node takes the window's size as it is.
        Assert.Equal([new Vector2(1440, 720)], sizes);
    }

    [Fact]
    public void Cut_text_and_overfull_rows_are_reported()
    {
        Show(Column(Button("A caption far too long for it").Width(80), Row(Stack().Size(90)).Width(50)));
        Assert.Collection(
            Driver.LayoutFaults(),
            fault => Assert.Contains("cuts off", fault),
            fault => Assert.Contains("sticks out", fault));
    }

    [Fact]
    public void Clones_of_a_template_have_controls_of_their_own()
    {
        var template = Templates.Build(() =>
        {
            var form = new Form();
            return Row(form.Name = TextField().Set(field => field.Text = "Ada"), Button("ok")).Owner.With(form);
        });
        var list = Show(Column());
        var first = template.Instantiate(list.Owner).Require<Form>();
        var second = template.Instantiate(list.Owner).Require<Form>();

        // If a copy's `Name` still pointed at the template's field, or both copies shared one, the
        // second would read "Bo" too.
        Driver.Fill(Assert.IsType<TextField>(first.Name), "Bo");
        Assert.Equal(("Bo", "Ada"), (first.Name.Text, second.Name?.Text));
        // The template's own button is not among those found.
        Assert.Equal(2, Driver.FindAll("ok").Count);
    }

    private sealed class Form : Component
    {
        public TextField? Name { get; set; }
    }
}
