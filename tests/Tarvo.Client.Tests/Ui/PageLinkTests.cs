/*
 * Feeds help texts and page names to PageLinks.Mark and compares the markup that comes back, with
 * the expected texts written in a short form that Expand turns into full link tags.
 */
namespace Tarvo.Client.Tests.Ui;

/// <summary>The names of other pages in a help text become coloured links, each once and never inside a colour.</summary>
public sealed class PageLinkTests
{
    private const string Pink = "FF69B4";
    private const string Yellow = "FFFF00";

    /// <summary>
    /// Colours go by the order of the ids, not of the text: Ore is first in the list and so pink,
    /// Iron Ore second and so yellow. The Ore inside Iron Ore gets no link of its own.
    /// </summary>
    [Theory]
    [InlineData("Iron Ore and Ore", new[] { "Ore", "Iron Ore" },
        $"{{{Yellow}:Iron Ore}} and {{{Pink}:Ore}}")]
    [InlineData("<color=#ffa500>Ore</color> or Ore", new[] { "Ore" },
        $"<color=#ffa500>Ore</color> or {{{Pink}:Ore}}")]
    [InlineData("Ore, Ore", new[] { "Ore" }, $"{{{Pink}:Ore}}, {{{Pink}:Ore}}")]
    [InlineData("No names here", new[] { "Ore" }, "No names here")]
    public void Each_free_name_is_marked_once_in_its_colour(string text, string[] ids, string expected) =>
        Assert.Equal(Expand(expected), PageLinks.Mark(text, ids));

    [Fact]
    public void The_ninth_link_takes_the_first_colour_again()
    {
        var ids = Enumerable.Range(1, 9).Select(number => $"page{number}x").ToList();

        var marked = PageLinks.Mark(string.Join(' ', ids), ids);

        // The ninth id has index 8 and gets the colour of index 0.
        Assert.Contains($"<color=#{Pink}><link=\"page9x\">", marked, StringComparison.Ordinal);
        Assert.Contains($"<color=#{Yellow}><link=\"page2x\">", marked, StringComparison.Ordinal);
    }

    /// <summary>{colour:id} stands for the markup of one link.</summary>
    private static string Expand(string expected) =>
        System.Text.RegularExpressions.Regex.Replace(expected, @"\{(\w+):([^}]+)\}",
            match => $"<color=#{match.Groups[1].Value}><link=\"{match.Groups[2].Value}\"><u>{match.Groups[2].Value}</u></link></color>");
}
