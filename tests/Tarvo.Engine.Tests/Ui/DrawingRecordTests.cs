/*
 * Checks what `UiSystem.Record` tells about a drawing: the size, place, clip and order of its
 * texts, and the reach of its controls. The tests show nodes through the base class, record, and
 * compare the entries with figures worked out from the layout.
 */
using System.Numerics;
using SkiaSharp;
using Tarvo.Engine.Ui;
using static Tarvo.Engine.Ui.Widgets;

namespace Tarvo.Engine.Tests;

/// <summary>The record of a drawing tells each piece of text as the screen shows it, and what hides it.</summary>
public class DrawingRecordTests : UiTest
{
    [Fact]
    public void Texts_are_recorded_with_their_size_on_the_screen_their_clip_and_what_covers_them()
    {
        // Twice the design size, so the lengths given to the nodes below come out doubled in the
        // record.
        Screen.Resize(2560, 1440);
        var label = Show(Label().Saying("Big<size=50%>small</size>").Pin(Anchor.TopLeft, 10));
        Show(Box(Color.Red).Size(300, 100).Pin(Anchor.TopLeft, 0));
        var list = Show(Scroll(Column(Label().Saying("top"), Stack().Height(200), Label().Saying("cut"))).Size(200, 100));

        var drawing = UiSystem.Record();
        var big = drawing.Texts.Single(text => text.Text == "Big");
        var small = drawing.Texts.Single(text => text.Text == "small");
        Assert.Equal((2 * Theme.BodyText, 1f, label), (big.PixelSize, big.Scale, big.Node));
        Assert.Equal((Theme.BodyText, 0.5f), (small.PixelSize, small.Scale));
        Assert.True(big.Box.Left >= 20 && big.Box.Top >= 20 && big.Box.Bottom < 20 + 2 * Theme.BodyText * 1.4f);
        // The red box was shown after the label, so it has the higher order and hides it.
        Assert.Contains(drawing.Covers, cover => cover.Order > big.Order && cover.Box.Contains(big.Box));

        var top = drawing.Texts.Single(text => text.Text == "top");
        // The view of 200 by 100 becomes 400 by 200 in the middle of the screen: (2560 - 400) / 2
        // = 1080 and (1440 - 200) / 2 = 620.
        Assert.Equal(SKRect.Create(1080, 620, 400, 200), top.Clip);
        Assert.False(top.IsClipped());
        Assert.DoesNotContain(drawing.Texts, text => text.Text == "cut" && text.IsSeen);

        // Half a letter's size short of the end, the view's lower edge runs through the last line.
        list.Offset = list.Range - new Vector2(0, Theme.BodyText / 2);
        Assert.True(UiSystem.Record().Texts.Single(text => text.Text == "cut").IsClipped());
    }

    [Fact]
    public void A_scroll_view_of_running_text_leaves_out_the_lines_that_its_edges_would_cut()
    {
        var lines = string.Join('\n', Enumerable.Range(1, 12).Select(line => $"line {line}"));
        var view = Show(Scroll(Label().Saying(lines)).Size(200, 100).Set(scroll => scroll.Offset = new Vector2(0, 11)));

        Assert.Contains(UiSystem.Record().Texts, text => text.IsClipped());

        view.ShowsWholeLinesOnly = true;
        var shown = UiSystem.Record().Texts;
        Assert.DoesNotContain(shown, text => text.IsClipped());
        Assert.Equal(["line 2", "line 3", "line 4", "line 5"], shown.Select(text => text.Text));
    }

    [Fact]
    public void Controls_are_recorded_where_they_reach()
    {
        // The negative margin pushes the button past the right edge, and the recorded box must not
        // be trimmed to the screen.
        var button = Show(Button("ok").Pin(Anchor.Right, -20));

        var control = Assert.Single(UiSystem.Record().Controls);
        Assert.Same(button, control.Node);
        Assert.True(control.Box.Right > Screen.Width);
    }
}
