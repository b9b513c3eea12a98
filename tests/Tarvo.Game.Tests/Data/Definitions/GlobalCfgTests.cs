/*
 * Checks how the global settings and the text table behave across restarts, with a sandbox
 * supplying the data folder, the clock and the error list. Each test calls Start, which runs
 * GlobalCfg.Init on the same built-in JSON and the sandbox's folder, so a second Start in one test
 * acts as a restart. The settings are static state shared between tests, which is why the
 * constructor clears the game content before a test body runs.
 */
using System.Text;

namespace Tarvo.Game.Tests.Data.Definitions;

public sealed class GlobalCfgTests : IDisposable
{
    /// <summary>
    /// In English, echo and ping embed each other, so expanding either can never finish. The name
    /// differs by language, which shows whose name an embedded @{name} took.
    /// </summary>
    private const string BuiltIn = """
        {"lastPassword": "open-sesame", "i18n": {
            "en": {"hello": "a@{name}c", "name": "b", "echo": "@{echo}@{ping}", "ping": "@{echo}@{echo}"},
            "zh_CN": {"hello": "甲@{name}丙", "name": "乙"}}}
        """;

    private readonly Sandbox _sandbox = new();

    public GlobalCfgTests() => GameContent.Clear();

    private string StoredFile => Path.Join(_sandbox.DataFolder, "config.json");

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void Only_the_language_and_the_counters_survive_a_restart_and_the_password_is_never_stored()
    {
        Start("zh_CN");
        GlobalCfg.Current.PersistentCfg.ReviveCoins = 3;
        GlobalCfg.Current.lastUserName = "ann";
        GlobalCfg.SaveCfg();
        Assert.Equal("open-sesame", GlobalCfg.Current.lastPassword);

        // The stored zh_CN must win over the "en" passed here, while the user name falls back to
        // its default.
        Start("en");

        Assert.Equal(
            ("zh_CN", 3, "Wayfarer"),
            (GlobalCfg.Language, GlobalCfg.Current.PersistentCfg.ReviveCoins, GlobalCfg.Current.lastUserName));
        Assert.DoesNotContain("open-sesame", Encoding.UTF8.GetString(File.ReadAllBytes(StoredFile)));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("97A2656E", 1)]
    [InlineData("C0", 1)]
    [InlineData("97C0C0C0C0C0C0C0", 0)]
    public void A_damaged_or_hollow_file_counts_as_a_first_run(string hex, int errors)
    {
        File.WriteAllBytes(StoredFile, Convert.FromHexString(hex));

        Start("zh_CN");

        Assert.Equal(("zh_CN", 10), (GlobalCfg.Language, GlobalCfg.Current.PersistentCfg.RewardLimit));
        Assert.Equal(errors, _sandbox.Errors.Count);
    }

    /// <summary>
    /// Only the outer text follows the language argument: "eng" picks a@{name}c, but the name
    /// inside comes from the configured zh_CN, giving a乙c. An unknown key returns itself, an
    /// unknown language nothing.
    /// </summary>
    [Theory]
    [InlineData("hello", null, "<甲乙丙>")]
    [InlineData("hello", "eng", "<a乙c>")]
    [InlineData("unknown", "zhcn", "<unknown>")]
    [InlineData("hello", "fr", "<>")]
    [InlineData(null, null, "<>")]
    public void Texts_are_looked_up_and_embedded_ones_follow_the_configured_language(
        string? key, string? language, string expected)
    {
        Start("zh_CN");

        Assert.Equal(expected, GlobalCfg.GetText(key, language, "<", ">"));
    }

    [Fact]
    public void Names_from_the_definitions_outlive_a_reload_of_the_texts()
    {
        Start("zh_CN");
        GlobalCfg.AddChineseName("wood", "木材");
        GlobalCfg.AddChineseName("name", "丁");

        // The reload keeps 木材, which the texts lack, but for "name" the built-in 乙 wins over the
        // added 丁.
        Start("zh_CN");

        Assert.Equal(("木材", "甲乙丙"), (GlobalCfg.GetText("wood"), GlobalCfg.GetText("hello")));
    }

    [Fact]
    public void A_text_that_embeds_itself_is_cut_short_with_one_error()
    {
        Start("en");

        Assert.Contains("@{", GlobalCfg.GetText("echo"));
        Assert.Equal(["There Must Be Something Wrong In echo Parse"], _sandbox.Errors);
    }

    [Fact]
    public void The_reward_allowance_refills_once_a_day()
    {
        Start("en");
        var counters = GlobalCfg.Current.PersistentCfg;
        Assert.Equal(10, counters.GetRewardRemain());

        counters.TodayRewardRemain = 4;
        Assert.Equal(4, counters.GetRewardRemain());

        // One day is 86,400,000 ms, which fits the int cast.
        _sandbox.Clock.Advance((int)TimeSpan.FromDays(1).TotalMilliseconds);
        Assert.Equal(10, counters.GetRewardRemain());
    }

    private void Start(string language) => GlobalCfg.Init(BuiltIn, language, _sandbox.DataFolder);
}
