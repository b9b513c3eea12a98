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

    [Fact]
    public void The_backpack_and_the_values_follow_the_member_shown()
    {
        var bo = game.AddMember(game.UnitNearby(1, 1));
        game.Give("wood", 9);
        game.Give(bo, "herb", 3);
        game.Give(bo, "mid_sword_01");
        game.Server.Actor.ProcessEquipItem(new ToAnyEquipItem
        {
            EntityUuid = bo.uuid,
            EquipSlot = EquipSlot.WEAPON,
            EquipStackUuid = bo.Backpack!.GetItemMapStack()["mid_sword_01"][0].Uuid,
        });
        game.Tick();

        game.GetModel<EntityPanelModel>().TempEntity = bo.uuid;
        game.Open<EntityPanel>();
        Assert.DoesNotContain(game.Cells(), cell => cell.Stack?.ItemName == "wood");
        game.Ui.Click(game.Cell("herb").quickBtn);
        game.Until(() => bo.CountOf("herb") == 2);
        Assert.Equal(9, game.Colonist.CountOf("wood"));
        UIManager.instance.Back();
        game.Run(0.5f);
        Assert.Null(game.GetModel<EntityPanelModel>().TempEntity);

        game.Open<EntityPanel>();
        Assert.Equal($"{(int)game.LocalColonist.GetAttack()}", AttackShown());
        game.SelectMember(bo);
        Assert.Equal($"{(int)game.Local(bo).GetAttack()}", AttackShown());
        Assert.NotEqual(game.LocalColonist.GetAttack(), game.Local(bo).GetAttack());
        game.Cell("herb");
        Assert.Empty(game.PanelErrors());
    }

    private static string AttackShown() => Stage.FindAll<EntityPanelComplexPropBtn>()
        .Single(button => button.prop == ComplexProp.AllAttack).propValue.Text;

    private static string ArmourShown() => Stage.FindAll<EntityPanelEquipPropBtn>()
        .Single(button => button.slot == EquipSlot.HEAD).propValue.Text;
}
