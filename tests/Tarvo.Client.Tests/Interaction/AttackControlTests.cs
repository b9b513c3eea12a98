namespace Tarvo.Client.Tests.Interaction;

/// <summary>The melee button and the target's blood, against a real server.</summary>
public sealed class AttackControlTests : IDisposable
{
    private readonly TestGame game;
    private readonly SceneObject screen;

    public AttackControlTests()
    {
        game = new TestGame();
        game.Enter(game.NewWorld(TestWorlds.Name));
        screen = UIManager.instance.GetCurrentPanel<BasePanel>()!.Owner;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_click_orders_a_swing()
    {
        var button = AttackButton.Create();
        button.Owner.SetParent(screen);
        var swings = new List<AnimState>();

        for (var click = 0; click < 3; click++)
        {
            game.Ui.Click(button);
            game.Tick(1);
            swings.Add(game.Colonist.State);
        }

        Assert.Contains(swings, state => state is AnimState.attack1 or AnimState.attack2);
    }

    [Fact]
    public void The_target_card_follows_the_targets_blood_and_fades_when_it_is_lost()
    {
        var root = AttackTargetRoot.Create();
        root.Owner.SetParent(screen);
        var raider = game.Spawn("player", game.UnitNearby(3, 0), setUp: entity => entity.Name = "Cy");
        game.Step();

        game.SendCommand(new UpdateAttackTargetInfoCmd((raider.uuid, game.FindShown(raider.uuid))));
        game.Run(1);
        var texts = root.Owner.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains("[Colonist] Cy", texts);
        Assert.Contains($"{raider.GetProp(SurvivalProp.Blood)}/{raider.GetMaximumProp(SurvivalProp.Blood)}", texts);
        Assert.Equal(1, root.Owner.Get<UiGroup>()!.Alpha, 0.01f);

        game.SendCommand(new UpdateAttackTargetInfoCmd((null, null)));
        game.Run(1);
        Assert.Equal(0, root.Owner.Get<UiGroup>()!.Alpha, 0.01f);
    }
}
