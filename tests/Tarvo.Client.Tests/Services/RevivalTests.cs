/*
 * Follows a colonist from its death to its revival, through the death panel for the last one and
 * through a grave for a member of a living team. The tests press the panels' buttons, record the
 * ToAnyReanimateEntity messages that result, and compare the team, the grave and the coins
 * afterwards. A revived colonist has a new uuid, so the old one is noted before the kill.
 */
using ZoClient.Services;

namespace Tarvo.Client.Tests.Services;

/// <summary>Out of the box, with no ad service and no network, a fallen colonist comes back for nothing.</summary>
public sealed class RevivalTests : IDisposable
{
    private readonly TestGame game = TestGame.InNewWorld();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dead_team_is_revived_from_the_death_panel_for_free_also_after_a_reload()
    {
        var dead = game.Colonist.uuid;
        game.Kill(game.Colonist);
        game.WaitForPanel<DeadPanel>();
        // Leaving and continuing proves that the death is kept with the world, since the panel
        // must come up again without a new kill.
        game.Leave();
        game.Ui.Click("继续游戏");
        game.WaitForPanel<DeadPanel>();

        game.Ui.Click(GlobalCfg.GetText("复活"));
        game.WaitForPanel<DesktopPlayPanel>();

        Assert.NotEqual(dead, game.Colonist.uuid);
        game.Run(2);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_last_colonist_lies_unseen_with_its_name_and_bars()
    {
        var body = game.Shown(game.Colonist.uuid);
        game.Step();
        // The name bar has to be running while the colonist lives, or finding it stopped after the
        // death would prove nothing.
        Assert.Contains(body.GetAllInChildren<WorldCanvas>(), canvas => canvas.IsRunning && canvas.Owner.Find(EntityDisplay.NameBar) is not null);

        game.Kill(game.Colonist);
        game.WaitForPanel<DeadPanel>();

        Assert.All(body.GetAllInChildren<Renderer>(), renderer => Assert.False(renderer.IsEnabled));
        Assert.All(body.GetAllInChildren<WorldCanvas>(), canvas => Assert.False(canvas.IsRunning));
    }

    [Fact]
    public void A_coin_goes_only_when_its_revival_arrives_and_a_second_press_sends_nothing()
    {
        var counters = GlobalCfg.Current.PersistentCfg;
        counters.ReviveCoins = 1;
        var revivals = game.Record<ToAnyReanimateEntity>();
        var dead = game.Colonist.uuid;
        game.Kill(game.Colonist);
        var panel = game.WaitForPanel<DeadPanel>();

        panel.instantReviveBtn.btn.OnButtonClicked!(default!);
        panel.instantReviveBtn.btn.OnButtonClicked!(default!);
        // Both presses fall in the same step and the coin is still there: it is taken when the
        // revival arrives, not when it is asked for.
        Assert.Equal(1, counters.ReviveCoins);
        game.WaitForPanel<DesktopPlayPanel>();

        Assert.Single(revivals);
        Assert.Equal(0, counters.ReviveCoins);

        // Asked again for the colonist already back, the server revives nobody: the coin stays, and the button works
        // again once the answer is given up on.
        counters.ReviveCoins = 1;
        var sent = 0;
        // The callback runs only if CoinRevive lets the press through, so sent counts the
        // requests. The first press sends, the one 3 seconds later is held back, and the one after
        // AnswerSeconds sends again, which gives 2 requests and 1 coin left.
        void Press() => Revival.CoinRevive(dead, () =>
        {
            sent++;
            Revival.Send(dead, grave: null);
        });
        Press();
        game.Run(3);
        Press();
        Assert.Equal(1, sent);
        game.Run(ReviveCoinSpender.AnswerSeconds);
        Press();
        Assert.Equal((2, 1), (sent, counters.ReviveCoins));
        game.Run(2);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void With_no_coins_the_coin_button_says_so_in_red_and_sends_nothing()
    {
        GlobalCfg.Current.PersistentCfg.ReviveCoins = 0;
        game.Kill(game.Colonist);
        var panel = game.WaitForPanel<DeadPanel>();
        game.Step();

        // Zero coins colour the count red, and the press below must leave the player on the death
        // panel.
        Assert.Contains("<color=red>0</color>", panel.instantReviveBtn.label.Text);
        panel.instantReviveBtn.btn.OnButtonClicked!(default!);
        game.Run(3);
        Assert.True(game.CurrentPanel == typeof(DeadPanel));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_fallen_member_is_revived_from_its_grave_and_the_grave_goes()
    {
        var member = game.AddMember(game.UnitNearby(2, 0));
        game.Kill(member);
        game.Tick();
        var grave = game.World._placeItemMgr.Items().Select(item => item.Value)
            .Single(item => item.templateUuid == PlaceItem.GraveStoneRound);
        // The panel takes the fallen member and its grave from this model, so both are set before
        // it opens.
        var model = game.GetModel<ReanimatePanelModel>();
        (model.GraveEntity, model.GraveUuid) = (member.uuid, grave.uuid);
        var revivals = game.Record<ToAnyReanimateEntity>();
        game.Open<ReanimatePanel>();

        game.Ui.Click(GlobalCfg.GetText("复活"));
        game.Until(() => revivals.Count > 0);

        Assert.Equal((member.uuid, grave.uuid), (revivals[0].OldEntityUuid, revivals[0].GraveUuid));
        // The message names the new colonist, who must already be in the team while the gravestone
        // is gone from the world.
        Assert.Contains(revivals[0].NewUuid!, game.User.TeamEntities.Keys);
        Assert.Null(game.World._placeItemMgr.GetItem(grave.uuid));
        game.Run(2);
        Assert.Empty(game.Errors);
    }
}
