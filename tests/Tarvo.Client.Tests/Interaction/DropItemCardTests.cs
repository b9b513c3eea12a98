using ZoClient.UI.SharedComp;

namespace Tarvo.Client.Tests.Interaction;

/// <summary>The card of a selected pile, against a real server.</summary>
public sealed class DropItemCardTests : IDisposable
{
    private readonly TestGame game;

    public DropItemCardTests()
    {
        game = new TestGame();
        game.Enter(game.NewWorld(TestWorlds.Name));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_card_shows_the_pile_and_its_ageing_and_empties_with_it()
    {
        // Food ages on the ground; wood, which never does, would leave the line empty.
        game.Server.Actor.AddDropItem(new ItemStack("berry", 3), game.UnitNearby(2, 0), TestGame.Team);
        game.Tick();
        var pile = game.World._placeItemMgr.Values().Single(item => item.templateUuid == PlaceItem.DropItemRoot);
        var card = OpenCard(pile);

        Assert.Equal("3", card.Owner.GetInChildren<ItemStackView>()!.itemCount.Text);
        game.Run(1);
        var ageing = card.Owner.GetAllInChildren<Label>().Last().Text;
        Assert.False(string.IsNullOrEmpty(ageing), "no ageing line");

        var stack = pile.GetMachine()!.GetOutputBackpack().IterStacks().Single();
        game.Server.Actor.ProcessRemoveStack(new ItemStackDesc(TestServer.BackpackOf(pile), stack.Uuid), 3);
        game.Tick();

        Assert.Null(card.Owner.GetInChildren<ItemStackView>()!.Stack);
    }

    /// <summary>What the play screen does when a pile becomes the only selection; one dropped nearby already is.</summary>
    private DropItemPanel OpenCard(PlaceItem pile)
    {
        var selectable = game.Shown(pile.uuid).Get<AbsCanBeSelected>()!;
        if (!selectable.IsSelected)
            selectable.SwitchSelect();
        var card = selectable.GetPanel()!.Instantiate(UIManager.instance.GetCurrentPanel<BasePanel>()!.Owner);
        Routine.Start(selectable.PanelInit(card));
        game.Tick();
        return card.Require<DropItemPanel>();
    }
}
