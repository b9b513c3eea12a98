/*
 * Loads the content in one language, gathers the text keys that the tables and the source code
 * use, and looks each one up in that language's table. It then builds the linked pages and
 * searches them for raw keys, stray Chinese and labels that clash with markup. Content has to be
 * loaded before the keys are gathered, as they are read from the loaded templates. A second test
 * follows the links of the guide's front page.
 */
using System.Text.RegularExpressions;
using static Tarvo.Game.Tests.Content.ShippedContent;

namespace Tarvo.Game.Tests.Content;

public sealed class TextTests : IDisposable
{
    private const string Han = @"\p{IsCJKUnifiedIdeographs}";

    private readonly Sandbox _sandbox = new();
    private readonly Faults _faults = new();

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [InlineData(GlobalCfg.English)]
    [InlineData(GlobalCfg.Chinese)]
    public void Every_key_has_a_text_and_every_page_builds_without_an_error(string language)
    {
        GameContent.LoadShipped(language);
        var table = GlobalCfg.Current.i18n[language];
        // Texts can name other keys, as in @{wood}, which gives the key wood. As every text in the
        // table is scanned, keys nested several texts deep are covered without recursion.
        var embedded = table.Values.SelectMany(text => Regex.Matches(text, @"@\{([^}]+)\}"))
            .Select(match => match.Groups[1].Value);

        // A Chinese key is its own Chinese text.
        _faults.Known("no text", [.. KeysInData(), .. KeysInCode(), .. embedded],
            key => table.ContainsKey(key) || (language == GlobalCfg.Chinese && Regex.IsMatch(key, Han)));
        foreach (var (label, page) in Templates.GlobalPageLinks)
        {
            var text = string.Join(' ', page.GetPageInfo().SelectMany(section => new[] { section.Key, section.Value }));
            // Keys such as stone_axe are recognised by an underscore between two lower-case
            // letters, here e_a.
            _faults.Check(!Regex.IsMatch(text, "[a-z]_[a-z]"), $"a raw key shows on the page {label}");
            _faults.Check(
                language == GlobalCfg.Chinese || !Regex.IsMatch(text, Han), $"Chinese shows on the page {label}");
            // A label must not occur inside the tags: one named color, or just b, would match the
            // markup itself.
            _faults.Check(
                !"<size=80%><color=#ffa500><link><b><u><br>".Contains(label), $"the label {label} breaks markup");
        }
        _faults.AssertNone();
        Assert.Empty(_sandbox.Errors);
    }

    [Fact]
    public void The_front_page_of_the_guide_leads_to_every_other_page_of_it()
    {
        var guides = GameContent.LoadShipped().GuideRows.Values;

        var linked = guides.Single(guide => guide.DataId == 0).GetPageLinks().Values;

        // The front page is itself among the guides, so the result is empty only if it also
        // appears in its own links.
        Assert.Empty(guides.Except(linked));
    }

    /// <summary>
    /// Null and empty names may be returned here, since Known lets them pass.
    /// </summary>
    private static IEnumerable<string?> KeysInData()
    {
        var questions = Templates.ChatTemplates.Values().SelectMany(chat => chat.Questions!.Values).ToList();
        return
        [
            .. Templates.ZoItems.Keys.SelectMany(name => new[] { name, name + "_desc" }),
            .. Places.SelectMany(
                place => new[] { place.uuid, place.Name, place.SimpleName() + "_desc", place.BuildingType }),
            .. Machines.SelectMany(made => new[] { made.Type, made.Place.GetOperateName(made.Type) }),
            .. Templates.ResearchColumns.Values().SelectMany(column => column.Nodes.Append(column.uuid)),
            .. Templates.GuideRows.Keys.SelectMany(id => new[] { id, id + "_desc" }),
            .. Templates.Difficulties.Values.Select(preset => preset.NameZhCn),
            .. Templates.EntityTemplates.Values().Select(creature => creature.entityType),
            .. questions.SelectMany(question => question.A!.Values.Select(answer => answer.A).Append(question.Q)),
        ];
    }

    /// <summary>
    /// The pattern finds only literal keys directly followed by a comma or a closing bracket, so
    /// keys put together at run time need an entry of their own. SkipLast drops the EquipSlot name
    /// with the highest value.
    /// </summary>
    private static IEnumerable<string> KeysInCode() =>
    [
        "language_display", "Blood", "Food", "Water", "Health", "Energy",
        .. InSource("src", """GetText\(\s*"([^"\\]+)"\s*[,)]"""),
        .. Enum.GetNames<LevelQuality>(),
        .. Enum.GetNames<ZoEnergyType>(),
        .. Enum.GetNames<GrowthSkill>(),
        .. Enum.GetNames<ZoBodyPart>(),
        .. Enum.GetNames<ZoBuffSlot>(),
        .. Enum.GetNames<MultiSelectOperate>(),
        .. Enum.GetNames<EquipSlot>().SkipLast(1),
        .. Enum.GetNames<ZoCommandType>().SelectMany(name => new[] { name, name + "_DESC" }),
        .. Entity.TaskPoi.Select(work => work.ToString()),
    ];
}
