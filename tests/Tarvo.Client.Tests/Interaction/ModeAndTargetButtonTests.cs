/*
 * Exercises three controls of the play screen: the command button's press timing, the item-use row
 * and the guard mode button. Each test gets a fresh world, and the screen's root object is kept
 * from the constructor as the parent for new buttons and the place to search for existing ones.
 * Results are read from callbacks, button contents and the world's members.
 */
using ZoClient.UI.Panels;
using ZoServer.Ai;

namespace Tarvo.Client.Tests.Interaction;

/// <summary>The play screen's command button and its row of item-use buttons, against a real server.</summary>
public sealed class ModeAndTargetButtonTests : IDisposable
{
    private readonly TestGame game;
    private readonly SceneObject screen;

    public ModeAndTargetButtonTests()
    {
        game = new TestGame();
        game.Enter(game.NewWorld(TestWorlds.Name));
        screen = UIManager.instance.GetCurrentPanel<DesktopPlayPanel>()!.Owner;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The switch from click to long press lies between these two holds, so 27 frames must give
    /// only a click and 33 only a long press.
    /// </summary>
    [Theory]
    [InlineData(27, 0, 1)]
    [InlineData(33, 1, 0)]
    public void A_short_press_clicks_after_release_and_a_long_hold_reports_once_while_held(
        int heldFrames, int longPresses, int clicks)
    {
        var button = TargetCmdBtn.Create(ZoCommandType.MORE_INFO, "查看");
        button.Owner.SetParent(screen);
        var heard = new List<string>();
        button.OnClick = () => heard.Add("click");
        button.OnLongPress = () => heard.Add("long");
        game.Step();
        var at = button.Node().ScreenRect.Center;

        game.Ui.Play(new InputEvent.PointerDown(at));
        // Checked while the pointer is still down: a long press must already have been heard by
        // now, a click not yet.
        game.Step(heldFrames - 1);
        Assert.Equal(longPresses, heard.Count(what => what == "long"));
        Assert.DoesNotContain("click", heard);

        game.Ui.Play(new InputEvent.PointerUp(at));
        // The click comes after the release, so a few frames pass before the final counts, which
        // also show that neither callback ran twice.
        game.Step(3);
        Assert.Equal((longPresses, clicks), (heard.Count(what => what == "long"), heard.Count(what => what == "click")));
    }

    [Fact]
    public void The_use_row_follows_the_members_usable_stacks()
    {
        var uses = screen.GetInChildren<NoTargetButtonRoot>()!;
        game.Give("wood", 4);
        game.Give("stewed_berries", 2);
        game.Give("herb_tea", 1);
        game.Tick();
        var usable = NoTargetButtonRoot.GetItemsHasExecutor(game.Colonist.uuid);
        // Wood is given as the counterexample: it is held but cannot be used, so it must get no
        // button.
        Assert.DoesNotContain(usable, stack => stack.ItemName == "wood");

        game.Ui.Click(uses.openBtn);
        Assert.True(uses.buttonRoot.IsRunning);
        Assert.Equal(GlobalCfg.GetText("收起"), uses.openLabel.textComp.Text);
        Assert.Equal(usable.Count, Buttons(uses).Count);
        var berries = Buttons(uses).Single(button => button.ItemStack!.ItemName == "stewed_berries");
        // Remembers which stack each other button shows, to prove below that using the berries
        // does not rebind them.
        var others = Buttons(uses).Where(button => button != berries).ToDictionary(button => button, button => button.ItemStack);

        game.Ui.Click(berries);
        game.Tick();
        // One of the two berries is eaten, so the button stays with a count of 1.
        Assert.Equal("1", berries.itemCount.Text);
        Assert.All(others, shown => Assert.Same(shown.Value, shown.Key.ItemStack));

        game.Ui.Click(Buttons(uses).Single(button => button.ItemStack!.ItemName == "herb_tea"));
        game.Tick();
        Assert.DoesNotContain(Buttons(uses), button => button.ItemStack!.ItemName == "herb_tea");
        // The only tea is used up, and its button goes with it.
        Assert.Equal(usable.Count - 1, Buttons(uses).Count);

        game.Ui.Click(uses.openBtn);
        Assert.False(uses.buttonRoot.IsRunning);
        Assert.Equal(GlobalCfg.GetText("使用物品"), uses.openLabel.textComp.Text);
    }

    [Fact]
    public void Guard_asks_whom_to_follow_and_sets_the_other_selected_members_to_guard_them()
    {
        var (bo, cy) = (game.AddMember(game.UnitNearby(2, 0)), game.AddMember(game.UnitNearby(-2, 0), "Cy"));
        // Replace empties the earlier selection first; the two Adds then make it three members.
        game.SendCommand(new UpdateSelectMemberCmd(bo.uuid, ListChangeEvent.Replace));
        game.SendCommand(new UpdateSelectMemberCmd(cy.uuid, ListChangeEvent.Add));
        game.SendCommand(new UpdateSelectMemberCmd(game.Colonist.uuid, ListChangeEvent.Add));
        var guard = screen.GetAllInChildren<PlayerModeBtn>().Single(mode => mode.state == ControlState.Guard);

        game.Ui.Click(guard.btn);
        var picker = game.WaitForPanel<SelectEntityPanel>();
        game.Ui.Click(GlobalCfg.GetText("跟随模式"));
        // Cy is selected as well as being picked, which sets up the case where the target is among
        // those ordered.
        game.Ui.Click(picker.Owner.GetAllInChildren<SelectEntityAvatarComp>().Single(avatar => avatar.entityUuid == cy.uuid));
        game.WaitForPanel<DesktopPlayPanel>();
        game.Tick(4);

        // The two others guard Cy with automatic attack on, while Cy must not end up guarding
        // anyone.
        Assert.All([game.Colonist.uuid, bo.uuid], uuid => Assert.Equal(
            (ControlState.Guard, cy.uuid, true), Guarding(uuid)));
        Assert.NotEqual(ControlState.Guard, game.World._entityMgr.GetItem(cy.uuid)!.ControlState);
        Assert.True(guard.outline.IsShown);
    }

    private (ControlState, string?, bool) Guarding(string uuid)
    {
        var member = game.World._entityMgr.GetItem(uuid)!;
        return (member.ControlState, member.GuardTarget, member.GuardAutoAtk);
    }

    /// <summary>
    /// Reads the row anew on each call, since using up a stack changes its buttons.
    /// </summary>
    private static List<ItemUseButton> Buttons(NoTargetButtonRoot uses) =>
        [.. uses.buttonRoot.Owner.LiveChildren().Select(child => child.Require<ItemUseButton>())];
}
