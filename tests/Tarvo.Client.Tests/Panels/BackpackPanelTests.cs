/*
 * Plays the backpack panel through clicks and checks both the stock that the members hold and the
 * cells, counts and values drawn on screen. A test gives items, opens EntityPanel, picks a cell
 * and presses a button, then waits with game.Until, since the effect shows only after the server
 * has handled the click. The game object comes from the base class, and the helpers at the end
 * read shown values off the stage.
 */
using ZoClient.UI.SharedComp;

namespace Tarvo.Client.Tests.Panels;

/// <summary>Equipping, eating and dropping from the backpack of the member shown.</summary>
public sealed class BackpackPanelTests : GoodsGameTests
{
    [Fact]
    public void Equip_eat_and_drop_from_the_backpack()
    {
        game.Give("mid_head_01");
        game.Give("berry", 3);
        game.Give("wood", 9);
        game.Open<EntityPanel>();
        game.Shot("backpack");

        // The click on the cell picks it, and the use button then acts on the pick, so the two
        // clicks must keep this order.
        game.Ui.Click(game.Cell("mid_head_01").bgImg);
        game.Ui.Click("使用");
        game.Until(() => game.Colonist.Backpack!.GetStackBySlot(nameof(EquipSlot.HEAD))?.ItemName == "mid_head_01");
        game.Run(0.6f);
        game.Ui.Click(game.Find<InfoPageView>().Owner.GetAllInChildren<Label>()
            .First(label => label.Text == GlobalCfg.GetText("关闭") && label.Owner.GetInParents<Button>() is not null));
        game.Run(0.6f);
        Assert.Equal("5", ArmourShown());

        game.Ui.Click(game.Cell("berry").bgImg);
        game.Ui.Click("使用");
        game.Until(() => game.Colonist.CountOf("berry") == 2);

        game.Ui.Click(game.Cell("wood").bgImg);
        game.Ui.Fill(game.Find<BackpackPanel>().countAdjuster.CountInput, "4");
        game.Ui.Click("丢弃");
        game.Until(() => game.Colonist.CountOf("wood") == 5);

        // The quick button drops one, or the last half of a stone where none lies yet: the server takes it.
        game.Give("stone", 0.5f);
        game.Until(() => game.Cells().Any(cell => cell.Stack?.ItemName == "stone"));
        game.Ui.Click(game.Cell("stone").quickBtn);
        game.Until(() => game.Colonist.CountOf("stone") == 0);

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
        // The sword goes on through the server, without the panel, so that the two members differ
        // in attack when their values are compared below.
        game.Server.Actor.ProcessEquipItem(new ToAnyEquipItem
        {
            EntityUuid = bo.uuid,
            EquipSlot = EquipSlot.WEAPON,
            EquipStackUuid = bo.Backpack!.GetItemMapStack()["mid_sword_01"][0].Uuid,
        });
        game.Tick();

        // TempEntity is set before the panel opens, which makes it show this member; going back
        // clears it, so the next opening shows the colonist again.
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
        // The cast cuts the fraction off, so an attack of 7.9 is expected on screen as 7.
        Assert.Equal($"{(int)game.LocalColonist.GetAttack()}", AttackShown());
        game.SelectMember(bo);
        Assert.Equal($"{(int)game.Local(bo).GetAttack()}", AttackShown());
        // Without this difference the check before it would pass even if the panel kept showing
        // the colonist's value.
        Assert.NotEqual(game.LocalColonist.GetAttack(), game.Local(bo).GetAttack());
        game.Cell("herb");
        Assert.Empty(game.PanelErrors());
    }

    [Fact]
    public void The_pick_and_its_count_follow_the_stack_when_the_backpack_changes()
    {
        game.Give("berry", 3);
        game.Give("wood", 9);
        game.Open<EntityPanel>();
        var adjuster = game.Find<BackpackPanel>().countAdjuster;

        // Part of a stack dropped: the bounds shrink with it.
        game.Ui.Click(game.Cell("wood").bgImg);
        game.Ui.Fill(adjuster.CountInput, "4");
        game.Ui.Click("丢弃");
        game.Until(() => game.Colonist.CountOf("wood") == 5);

        // The quick button drops one, or the last half of a stone where none lies yet: the server takes it.
        game.Give("stone", 0.5f);
        game.Until(() => game.Cells().Any(cell => cell.Stack?.ItemName == "stone"));
        game.Ui.Click(game.Cell("stone").quickBtn);
        game.Until(() => game.Colonist.CountOf("stone") == 0);
        // Wood is still the pick after the stone came and went, so a step of 100 stops at the 5
        // pieces left.
        game.Ui.Click("+100");
        Assert.Equal("5", adjuster.CountInput.Text);

        // A whole stack dropped from the first cell: the next stack moves into that cell, unpicked.
        game.Ui.Click(game.Cell("berry").bgImg);
        // Picking fills in the whole stack, here 3, so the drop needs no typed count to empty it.
        Assert.Equal("3", adjuster.CountInput.Text);
        game.Ui.Click("丢弃");
        game.Until(() => game.Colonist.CountOf("berry") == 0);
        game.Tick();
        Assert.All(game.Cells(), cell => Assert.False(cell.bgImg.IsSelected));
        Assert.Equal("0", adjuster.CountInput.Text);
        // With nothing picked the upper bound is 0, so even +100 leaves the count at 0.
        game.Ui.Click("+100");
        Assert.Equal("0", adjuster.CountInput.Text);
        Assert.False(game.Find<BackpackPanel>().dropBtn.Node().Interactable);

        // Picking the wood again bounds the count by the wood.
        game.Ui.Click(game.Cell("wood").bgImg);
        game.Ui.Click("+100");
        Assert.Equal("5", adjuster.CountInput.Text);
        Assert.Empty(game.PanelErrors());
    }

    [Fact]
    public void An_item_page_opens_beside_the_backpack_and_the_columns_come_back_when_it_closes()
    {
        game.Give("wood", 9);
        game.Open<EntityPanel>();
        game.Ui.Click(game.Cell("wood").bgImg);
        game.Run(0.6f);
        game.Shot("backpack_page");

        Assert.True(UIManager.instance.TryGetInfoPageRect(out var page));
        // The page's edge is in screen units, so the margin is scaled before it is added: 10 at a
        // UI scale of 2 adds 20.
        var pageLeft = page.ScreenRect.Min.X + Theme.ScreenMargin * Screen.UiScale;
        var sheet = game.Find<EntityPanel>().Owner.GetInChildren<Sheet>()!;
        Assert.True(sheet.ScreenRect.Max.X < pageLeft);
        Assert.False(game.Ui.Shows("战斗"));

        game.Ui.Click(game.Cell("wood").bgImg);
        game.Run(0.6f);
        Assert.True(game.Ui.Shows("战斗"));
        Assert.True(game.Ui.Shows("技能"));
        Assert.Empty(game.PanelErrors());
    }

    [Fact]
    public void Each_resistance_is_drawn_beside_the_name_of_its_energy()
    {
        game.Open<EntityPanel>();
        game.Step();

        var texts = UiSystem.Record().Texts.Where(text => text.IsSeen).ToList();
        // A percent sign alone marks a resistance here, so any other visible text ending in one
        // would break the count of 3.
        var resistances = texts.Where(text => text.Text.EndsWith('%')).ToList();
        Assert.Equal(3, resistances.Count);
        string[] names = [.. new[] { ZoEnergyType.Physical, ZoEnergyType.Magic, ZoEnergyType.Psionic }
            .Select(type => GlobalCfg.GetText(type.ToStr()))];
        // A name belongs to a value when its box ends left of the value's and its vertical middle
        // lies strictly inside the value's height: for 100 to 120, a middle of 110 fits and 125
        // does not. No match gives null and fails the comparison; two matches throw.
        var named = resistances.Select(value => texts.SingleOrDefault(text => names.Contains(text.Text)
            && text.Box.Right <= value.Box.Left && text.Box.MidY > value.Box.Top && text.Box.MidY < value.Box.Bottom)?.Text);
        Assert.Equal(names, named);
    }

    /// <summary>
    /// Single throws unless exactly one such button is on the stage, so the panel must be open when
    /// this is read.
    /// </summary>
    private static string AttackShown() => Stage.FindAll<EntityPanelComplexPropBtn>()
        .Single(button => button.prop == ComplexProp.AllAttack).propValue.Text;

    private static string ArmourShown() => Stage.FindAll<EntityPanelEquipPropBtn>()
        .Single(button => button.slot == EquipSlot.HEAD).propValue.Text;
}
