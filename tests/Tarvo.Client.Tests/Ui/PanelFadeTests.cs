using ZoClient.UI.Panels.UI_GlobalSettingPanel;

namespace Tarvo.Client.Tests.Ui;

/// <summary>Panels fade in and out over a fifth of a second, and take clicks only once fully shown.</summary>
public sealed class PanelFadeTests
{
    /// <summary>At 30 frames a second, a sixth more of the panel each frame.</summary>
    private static readonly float[] FadingIn = [1 / 6f, 2 / 6f, 3 / 6f, 4 / 6f, 5 / 6f, 1, 1];

    [Fact]
    public void A_panel_fades_in_over_the_one_below_and_back_out_and_only_a_shown_one_takes_clicks()
    {
        using var game = TestGame.AtStartPanel();
        var start = game.WaitForPanel<StartPanel>();
        game.Ui.Click("设置");
        var settings = UIManager.instance.GetCurrentPanel<GlobalSettingPanel>()!;
        var (opening, below) = Fade(game, settings, start);

        Assert.Equal(FadingIn, opening.Alphas, Near);
        Assert.Equal(FadingIn.Select(alpha => 1 - alpha), below.Alphas, Near);
        Assert.Equal([false, false, false, false, false, true, true], opening.Ready);

        // Faded out, the start panel is put away but kept for coming back to.
        Assert.Equal([true, true, true, true, true, false, false], below.Active);
        Assert.Same(start, UIManager.instance.GetPanel<StartPanel>());

        // A panel hears Escape after its fade of that frame, so the fade out begins with the next.
        game.Ui.Press(Key.Escape);
        game.Step();
        var (leaving, shownAgain) = Fade(game, settings, start);
        Assert.Equal(FadingIn.Select(alpha => 1 - alpha), leaving.Alphas, Near);
        Assert.Equal(FadingIn, shownAgain.Alphas, Near);
        Assert.Equal([false, false, false, false, false, true, true], shownAgain.Ready);
        Assert.True(settings.IsDestroyed);
    }

    [Fact]
    public void A_click_while_a_panel_fades_in_is_not_taken()
    {
        using var game = TestGame.AtStartPanel();
        game.Ui.Click("设置");
        game.Step();
        Assert.True(game.Ui.Shows("简体中文"));

        game.Ui.Click("简体中文");
        Assert.True(IsMarked(game, "English"));
        game.WaitForPanel<GlobalSettingPanel>();
        game.Ui.Click("简体中文");
        Assert.True(IsMarked(game, "简体中文"));
    }

    private static readonly IEqualityComparer<float> Near =
        EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) < 1e-4f, value => 0);

    /// <summary>How each panel looks at each of the frames that follow, the present one first.</summary>
    private static (Look, Look) Fade(TestGame game, BasePanel first, BasePanel second)
    {
        var (a, b) = (new Look(), new Look());
        for (var frame = 0; frame < FadingIn.Length; frame++)
        {
            a.Note(first);
            b.Note(second);
            game.Step();
        }

        return (a, b);
    }

    private static bool IsMarked(TestGame game, string language) =>
        game.Ui.Find(language).Owner.GetInParents<LanguageListItem>()!.Node().IsSelected;

    private sealed class Look
    {
        public List<float> Alphas { get; } = [];

        public List<bool> Ready { get; } = [];

        public List<bool> Active { get; } = [];

        public void Note(BasePanel panel)
        {
            Alphas.Add(panel.IsDestroyed ? 0 : panel.Owner.Get<UiGroup>()?.Alpha ?? 1);
            Ready.Add(!panel.IsDestroyed && panel.IsReady);
            Active.Add(!panel.IsDestroyed && panel.Owner.IsActive);
        }
    }
}
