/*
 * Checks the wording of item tags: an item's tag text is parsed by GetTags, and the formatter
 * registered under the tag's name turns it into a line. Fractions are cut off in the expected
 * lines, as 30.5 becomes 30 and 0.4 becomes 0.
 */
namespace Tarvo.Game.Tests.Rules;

public sealed class TagInfoTests
{
    /// <summary>In the expected line a text key stands between angle brackets.</summary>
    [Theory]
    [InlineData("Eat", "Eat,Food,30.5,BadWater,-5", "<使用后>: +30<Food>-5<Water>")]
    [InlineData("MultiEat", "MultiEat,MultiRange,7.9,Blood,9,Water,2", "<多人>, <范围>: 7, <使用后>: +2<Water>+9<Blood>")]
    [InlineData("Shield", "Shield,0.4", "<护盾>(0)")]
    [InlineData("MultiShield", "MultiShield,50", "<多人>, <护盾>(50)")]
    [InlineData("Interrupt", "Interrupt,MultiRange,6", "<打断施法>")]
    [InlineData("MultiInterrupt", "MultiInterrupt,MultiRange,6", "<多人>, <范围>: 6, <打断施法>")]
    [InlineData("stone_axe", "stone_axe,6", "<等价于>: <stone_axe>")]
    [InlineData("weapon", "weapon,16,attack_range,3.8", "<武器>, <伤害>(16), <范围>(3)")]
    [InlineData("weapon", "weapon,16", "<武器>, <伤害>(16), ")]
    [InlineData("defense", "defense,5,HEAD", "<防具>(5)")]
    public void A_tag_is_worded_in_the_players_language(string tag, string itemTags, string expected)
    {
        using var sandbox = new Sandbox();
        GameContent.LoadShipped();
        var tags = new ZoItem { UniqueName = "thing", Tags = itemTags }.GetTags();

        var line = TagInfoFormaterMgr.Instance.Formaters[tag].GetInfo(tags[tag], tags);

        // Splitting at the brackets puts text keys at odd positions: "<护盾>(0)" gives "", "护盾" and
        // "(0)", and only the middle one is looked up.
        Assert.Equal(
            string.Concat(expected.Split('<', '>').Select((part, i) => i % 2 == 0 ? part : GlobalCfg.GetText(part))),
            line);
        // A key without a translation would put its non-ASCII characters into both sides above, so
        // equality alone could not reveal it.
        Assert.All(line, letter => Assert.True(char.IsAscii(letter), line));
    }
}
