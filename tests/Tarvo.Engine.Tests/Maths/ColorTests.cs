/*
 * Reads colours of three, six and eight digits and by name; "#a0f" doubles its digits to
 * "#AA00FF", and text that fails, null included, gives false and white.
 */
namespace Tarvo.Engine.Tests;

public class ColorTests
{
    [Theory]
    [InlineData("#87CEEB", true, "#87CEEB")]
    [InlineData("#a0f", true, "#AA00FF")]
    [InlineData("#11223380", true, "#11223380")]
    [InlineData("red", true, "#FF0000")]
    [InlineData("#12345", false, "#FFFFFF")]
    [InlineData("#gg0000", false, "#FFFFFF")]
    [InlineData(null, false, "#FFFFFF")]
    public void HtmlColoursAreRead(string? html, bool isColor, string expected) =>
        Assert.Equal((isColor, expected), (Color.TryParse(html, out var color), color.ToHtml()));
}
