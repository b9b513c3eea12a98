namespace Tarvo.Client.Tests.Interaction;

/// <summary>Work marked over an area of the map, against a real server.</summary>
public sealed class AreaActionTests : IDisposable
{
    private const string Tree = "BiomesPrefab/Normal/round_tree";

    private readonly TestGame game;

    public AreaActionTests()
    {
        game = new TestGame();
        game.Enter(game.NewWorld(TestWorlds.Name));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Marked_trees_are_felled_and_leave_a_pile_with_its_count()
    {
        var trees = new[] { game.UnitNearby(3, 0), game.UnitNearby(3, 1) }
            .Select(unit => game.Place(Tree, unit, isWild: true)).ToList();
        game.Give("stone_axe");
        game.Request(
            ZoMessageType.TO_ANY_UPDATE_CTRL_MODE,
            new ToAnyUpdateCtrlMode { EntityUuid = game.Colonist.uuid, NewState = ControlState.AutoWork });
        var cutting = MultiSelectActionMgr.Instance.Actions[MultiSelectOperate.cut_down];

        cutting.OnAddUnits([.. trees.Select(tree => tree.Unit), game.UnitNearby(-3, 0)]);
        Assert.Equal(2, game.GetModel<MultiOperatePanelModel>().SelectionDescs.Count);
        cutting.OnSure();
        game.Tick();
        Assert.All(trees, tree => Assert.True(tree.IsInPlan(TestGame.Team)));

        game.Until(() => trees.All(tree => !game.World.PlaceItemMgr.HasItem(tree.uuid)), maxSeconds: 120);
        game.Run(1);
        var piles = game.World._placeItemMgr.Values().Where(item => item.templateUuid == PlaceItem.DropItemRoot).ToList();
        Assert.NotEmpty(piles);
        var shown = game.Shown(piles[0].uuid).Get<DropMapItemComp>()!;
        var wood = piles[0].GetMachine()!.GetOutputBackpack().IterStacks().Single();
        Assert.Equal($"{MathF.Ceiling(wood.ItemCount)}", shown.countLabel!.Text);
    }
}
