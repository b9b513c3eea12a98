using ZoClient.UI.SharedComp;

namespace Tarvo.Client.Tests.Panels;

/// <summary>Equipping, eating and dropping from the backpack of the member shown.</summary>
public sealed class BackpackPanelTests : IDisposable
{
    private readonly TestGame game = GoodsGame.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Equip_eat_and_drop_from_the_backpack()
    {
        game.Give("mid_head_01");
        game.Give("berry", 3);
        game.Give("wood", 9);
        game.Open<EntityPanel>();
        game.Shot("backpack");

        game.Ui.Click(game.Cell("mid_head_01").bgImg);
        game.Ui.Click("使用");
        game.Until(() => game.Colonist.Backpack!.GetStackBySlot(nameof(EquipSlot.HEAD))?.ItemName == "mid_head_01");
        game.Tick();
        Assert.Equal("5", ArmourShown());

        game.Ui.Click(game.Cell("berry").bgImg);
        game.Ui.Click("使用");
        game.Until(() => game.Colonist.CountOf("berry") == 2);

        game.Ui.Click(game.Cell("wood").bgImg);
        game.Ui.Fill(game.Find<BackpackPanel>().countAdjuster.CountInput, "4");
        game.Ui.Click("丢弃");
        game.Until(() => game.Colonist.CountOf("wood") == 5);

        game.Ui.Click(game.Cell("mid_head_01").quickBtn);
        game.Until(() => game.Colonist.Backpack!.IsSlotEmpty(nameof(EquipSlot.HEAD)));
        Assert.Empty(game.PanelErrors());
    }

    private static string ArmourShown() => Stage.FindAll<EntityPanelEquipPropBtn>()
        .Single(button => button.slot == EquipSlot.HEAD).propValue.Text;
}
