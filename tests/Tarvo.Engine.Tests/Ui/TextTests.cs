/*
 * Checks how text is read as markup, broken into lines, shortened and hit by the pointer. The
 * first tests call `RichText` alone; the others lay out labels and read their lines. The widths
 * rest on Chinese letters 15 wide, so four of them (60) fit in 70 and five (75) do not.
 */
using Tarvo.Engine.Ui;
using static Tarvo.Engine.Ui.Widgets;

namespace Tarvo.Engine.Tests;

public class TextTests : UiTest
{
    /// <summary>
    /// A tag that is unknown, or whose value cannot be read, stays in the text as it was typed.
    /// </summary>
    [Theory]
    [InlineData("<color=#00ff00><</color>", "<")]
    [InlineData("a < b > c <3", "a < b > c <3")]
    [InlineData("<b>a<u>b</b>c</u><br><size=150%>d</size>", "abc\nd")]
    [InlineData("<link=\"井\"><color=red>井</color></link>", "井")]
    [InlineData("<color=nope>x<size=big><i>", "<color=nope>x<size=big><i>")]
    public void Only_known_tags_are_markup(string markup, string text) => Assert.Equal(text, RichText.Strip(markup));

    /// <summary>
    /// Markup puts alpha last and the result puts it first, so #10203040 becomes 40102030. In the
    /// third case the inner tag is closed before the x, which takes the outer colour again.
    /// </summary>
    [Theory]
    [InlineData("<color=#f00>x", 0xFFFF0000)]
    [InlineData("<color=#10203040>x", 0x40102030)]
    [InlineData("<color=#00ff00><color=white></color>x", 0xFF00FF00)]
    public void Colours_nest_and_put_alpha_last(string markup, uint argb) =>
        Assert.Equal(argb, (uint?)RichText.Parse(markup, bold: false).Single().Style.Color);

    /// <summary>
    /// A comma may not begin a line, so it draws the fourth letter down with it, and an opening
    /// bracket may not end one. The space at a break is dropped, a word without a break is cut at
    /// the width, and a final line break leaves an empty line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 70, "one two|three")]
    [InlineData("一二三四五六", 70, "一二三四|五六")]
    [InlineData("一二三四，五", 70, "一二三|四，五")]
    [InlineData("一二三（四）", 70, "一二三|（四）")]
    [InlineData("一二三 wood", 70, "一二三|wood")]
    [InlineData("0000000000", 60, "000000|0000")]
    [InlineData("a<br><br>b\n", 70, "a||b|")]
    public void Lines_break_where_each_script_allows(string text, float width, string lines) =>
        Assert.Equal(lines, string.Join('|', Show(Label(text).Width(width)).Lines));

    [Fact]
    public void One_line_shrinks_first_then_ends_in_an_ellipsis_and_shows_the_rest_on_hover()
    {
        var label = Label("一二三四五六").OneLine().Width(80);
        Show(Tile(label));
        // Six letters need 90, and shrinking makes them fit in 80. At 50 that is not enough, so
        // the end is cut.
        Assert.Equal(["一二三四五六"], label.Lines);

        label.Width = 50;
        Driver.Hover(label);
        Stage.Run(0.5f);
        Assert.Equal(["一二三…"], label.Lines);
        Assert.Equal("一二三四五六", UiSystem.TooltipText);
    }

    [Fact]
    public void Text_overflows_until_its_rectangle_is_high_enough()
    {
        var label = Show(Label("一二三四五六七八九").Size(70, 24));
        // Nine letters take three lines at this width, and 24 has room for one.
        Assert.True(label.IsOverflowing);

        label.Height = 70;
        label.LayOutNow();
        Assert.False(label.IsOverflowing);
    }

    [Fact]
    public void A_link_is_hit_on_its_own_letters_only()
    {
        var label = Show(Label("一二三<link=\"well\">四五</link>六").Width(70).Pin(Anchor.BottomLeft, 0));
        var clicked = new List<string>();
        label.LinkClicked += clicked.Add;

        // The link wraps: its first letter ends the upper line and its second begins the lower.
        // The last two places are on the same lines but on letters outside the link.
        Assert.Equal(["well", "well", null, null],
            new (int X, int Y)[] { (56, 33), (8, 11), (8, 33), (24, 11) }.Select(at => label.LinkAt(new(at.X, at.Y))));
        Driver.ClickLink(label, "well");
        Assert.Equal(["well"], clicked);
    }

    [Fact]
    public void Captions_follow_the_language_and_plain_text_does_not()
    {
        Show(Row(Button("确定"), Label().Saying("确定")));
        Captions.Translate = key => key == "确定" ? "OK" : key;
        // The translation is set after the nodes are shown, and the button's caption still follows
        // it.
        Assert.Equal(["OK", "确定"], Driver.Texts);
    }
}
