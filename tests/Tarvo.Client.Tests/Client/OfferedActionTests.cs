using ZoClient.UI.SharedComp;
using ZoServer.Ai;
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Client.Tests.Client;

/// <summary>
/// The game as a guest beside Bob: every button that the selection card offers on the own team's things, on Bob's and
/// on nobody's, clicked as a player clicks it, goes through on the server; what Bob's team keeps is not offered, and
/// the card says whose it is.
/// </summary>
public sealed class OfferedActionTests : IDisposable
{
    private const string Crate = "BiomesPrefab/Building/crate";
    private const string Pond = "BiomesPrefab/Normal/pond";
    private const string Tree = "BiomesPrefab/Normal/round_tree";
    private const string Workbench = "BiomesPrefab/Building/workbench";

    /// <summary>Rows that open a sheet of the client's own rather than ask the server for anything.</summary>
    private static readonly ZoCommandType[] SheetRows =
        [ZoCommandType.MORE_INFO, ZoCommandType.TRADE, ZoCommandType.CHAT, ZoCommandType.OPEN_REANIMATE_PANEL];

    private TestGame game = null!;
    private TestClient bob = null!;
    private Int2 home;

    public void Dispose() => game?.Dispose();

    [Theory]
    [InlineData(GlobalCfg.English)]
    [InlineData(GlobalCfg.Chinese)]
    public void What_the_card_offers_on_own_others_and_nobodys_things_the_server_carries_out(string language)
    {
        Enter(language);
        var bobsCrate = game.Server.Place(Crate, game.UnitNearby(3, -2), "bob");
        float Held(string item) => game.Server.Count(game.Colonist, item);
        var (berries, rations) = (Held("berry"), Held("ration"));
        var things = new (string Name, string Uuid, ZoCommandType[]? Rows, Func<bool>? Done)[]
        {
            ("own pile", Pile(TestGame.Team, "berry", game.UnitNearby(1, 1)).uuid, null, () => Held("berry") > berries),
            ("Bob's crate", bobsCrate.uuid, [], null),
            ("Bob's pile", Pile("bob", "ration", game.UnitNearby(2, 0)).uuid, [ZoCommandType.PICK_UP],
                () => Held("ration") > rations),
            ("Bob's colonist", bob.Colonist.uuid, [ZoCommandType.MORE_INFO], null),
            ("a pond", game.Place(Pond, game.UnitNearby(-1, -2), isWild: true).uuid,
                [ZoCommandType.OPERATE_MACHINE, ZoCommandType.MORE_INFO, ZoCommandType.ADD_POI], null),
            ("a tree", game.Place(Tree, game.UnitNearby(1, -2), isWild: true).uuid,
                [ZoCommandType.OPERATE_MACHINE, ZoCommandType.ADD_POI], null),
            ("own crate", game.Place(Crate, game.UnitNearby(-2, 0)).uuid, null, null),
        };
        game.Tick(4);

        // Set back where it stood before each thing, the colonist keeps the view where the things are.
        foreach (var (name, uuid, expected, done) in things)
        {
            var offered = Select(uuid);
            if (expected is not null)
                Assert.True(expected.SequenceEqual(offered), $"{name} offers {string.Join(", ", offered)}");
            if (name == "Bob's pile")
                game.Ui.SaveScreenshot(Screenshots.PathOf($"pick_up_anothers_pile_{language}.png"));
            foreach (var row in offered.Except(SheetRows))
            {
                // A row that is gone was changed by an earlier one, as an order to fill a pond plans it.
                var button = Stage.FindAll<InteractiveBtnListItem>().FirstOrDefault(item => item.CmdInfo.CmdType == row);
                if (button is null)
                    continue;
                game.Ui.Click(button);
                game.Tick();
                var refusals = game.Server.Refusals;
                Assert.True(!refusals.Any(), $"{row} on {name}: {string.Join('\n', refusals)}");
            }

            // A pile is picked up at a word, the one that Bob dropped too.
            if (done is not null)
                game.Until(done, 30, $"{name} picked up");
        }

        Select(bobsCrate.uuid);
        Assert.True(game.Ui.Shows(string.Format(GlobalCfg.GetText("{0}的队伍所有，只有他们能使用"), "bob")));
        game.Ui.SaveScreenshot(Screenshots.PathOf($"anothers_building_{language}.png"));
    }

    /// <summary>
    /// Each button of the sheet that the card's Open shows, on the own crate and workbench and on a pond of nobody's,
    /// clicked in turn as a guest: the quick put and take, the moves, the counts and the formulas' buttons.
    /// </summary>
    [Theory]
    [InlineData("own crate")]
    [InlineData("own workbench")]
    [InlineData("a pond")]
    public void Every_button_of_a_sheet_that_the_card_opens_goes_through_on_the_server(string thing)
    {
        Enter(GlobalCfg.English);
        var item = thing switch
        {
            "own crate" => game.Place(Crate, game.UnitNearby(-2, 0)),
            "own workbench" => game.Place(Workbench, game.UnitNearby(-2, 0)),
            _ => game.Place(Pond, game.UnitNearby(-2, 0), isWild: true),
        };
        game.Give(item, thing == "a pond" ? "water" : "wood", 4);
        game.Give("wood", 10);
        game.Give("stone", 10);
        game.Tick(4);

        void Open()
        {
            for (var tries = 0; tries < 3 && game.CurrentPanel != typeof(DesktopPlayPanel); tries++)
            {
                game.Ui.Press(Key.Escape);
                game.Step(3);
            }

            Select(item.uuid);
            if (Stage.FindAll<InteractiveBtnListItem>().FirstOrDefault(row => row.CmdInfo.CmdType == ZoCommandType.MORE_INFO)
                is not { } open)
                return;
            game.Ui.Click(open);
            if (thing == "own crate")
                game.WaitForPanel<StoragePanel>();
            else
                game.WaitForPanel<PlaceItemPanel>();
            game.Step(2);
        }

        // The buttons, and the cells whose click sets how much a quick button moves.
        List<Node> SheetButtons() =>
        [
            .. game.Ui.Nodes.Where(node => node is Button || node.Owner.Get<ItemStackView>()?.bgImg == node)
                .Where(node => node.Owner.GetInParents<MachinePanel>() is not null
                    || node.Owner.GetInParents<StoragePanel>() is not null),
        ];

        Open();
        var buttons = SheetButtons();
        Assert.NotEmpty(buttons);
        var clicked = 0;
        for (var index = 0; index < buttons.Count; index++)
        {
            // A button that closed the sheet, or a hint that it left, is set aside by opening the sheet again; rows come
            // and go as goods move, so the buttons are taken in their order on the sheet.
            if (SheetButtons() is not { } shown || index >= shown.Count || !TryClick(shown[index]))
            {
                Open();
                if (SheetButtons() is not { } again || index >= again.Count || !TryClick(again[index]))
                    continue;
            }

            game.Tick();
            clicked++;
            var refusals = game.Errors.Where(line => line.StartsWith("Refuse ", StringComparison.Ordinal));
            Assert.True(!refusals.Any(), $"Button {index} on {thing}: {string.Join('\n', refusals)}");
        }

        Assert.True(clicked > buttons.Count / 2, $"Only {clicked} of {buttons.Count} buttons on {thing} were clicked");
    }

    private bool TryClick(Node button)
    {
        try
        {
            game.Ui.Click(button);
            return true;
        }
        catch (InvalidOperationException)
        {
            // Covered, as a formula not yet researched is by its lock.
            return false;
        }
    }

    [Fact]
    public void Another_players_colonist_shows_its_orders_but_offers_none_to_delete()
    {
        Enter(GlobalCfg.English);
        var far = new PickUpDropItemBuilder().BuildCmd(new([new("none", new Int2(40, 40))], bob.Colonist.uuid));
        bob.Request(TO_SERVER_ADD_TASK_CMD, new ToServerAddTaskCmd { IsAuto = true, Commands = [far] });

        Select(bob.Colonist.uuid);
        game.Run(1);

        var model = (DesktopPlayModel)TarvoClientArch.Instance.Models[typeof(DesktopPlayModel)];
        Assert.True(model.CmdData.ContainsKey(bob.Colonist.uuid), "Bob's orders were not shown");
        var rows = Stage.FindAll<CmdListPanelItem>().ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.False(row.delBtn.IsShown));
        Assert.Empty(game.Server.Refusals);
        game.Ui.SaveScreenshot(Screenshots.PathOf("anothers_colonist_en.png"));

        game.Request(TO_SERVER_ADD_TASK_CMD, new ToServerAddTaskCmd
        {
            IsAuto = true,
            Commands = [new PickUpDropItemBuilder().BuildCmd(new([new("none", new Int2(40, 40))], game.Colonist.uuid))],
        });
        Select(game.Colonist.uuid);
        game.Run(1);
        Assert.NotEmpty(Stage.FindAll<CmdListPanelItem>());
        Assert.All(Stage.FindAll<CmdListPanelItem>(), row => Assert.True(row.delBtn.IsShown));
    }

    /// <summary>Joins Bob's world as a guest, Bob standing near.</summary>
    private void Enter(string language)
    {
        game = new TestGame(language);
        bob = game.StartOtherServer().Join("bob");
        game.Server.Teleport(bob.Colonist, new Int2(3, 0));
        game.Enter(TestGame.SharedWorld(game.Server.Port));
        home = TestColony.UnitOf(game.Colonist);
        game.ClearErrors();
    }

    private PlaceItem Pile(string team, string item, Int2 unit)
    {
        game.Server.Actor.AddDropItem(new ItemStack(item, 1), unit, team);
        game.Tick();
        return game.World._placeItemMgr.Values()
            .Single(pile => pile.templateUuid == PlaceItem.DropItemRoot && pile.Unit == unit);
    }

    private void GoHome()
    {
        game.Server.Teleport(game.Colonist, home);
        game.Tick();
    }

    /// <summary>Selects the thing alone, as a click on it does, and answers the card's rows.</summary>
    private List<ZoCommandType> Select(string uuid)
    {
        // The view settles where the colonist stands, and takes what lies nearest, before the thing is chosen.
        GoHome();
        game.Step(3);
        game.SendCommand(new ClearAllSelectionCmd());
        var selectable = game.Shown(uuid).Get<AbsCanBeSelected>()!;
        if (!selectable.IsSelected)
            selectable.SwitchSelect();
        game.Step(3);
        return
        [
            .. Stage.FindAll<InteractiveBtnList>().Single().GetListRoot().LiveChildren()
                .Select(child => child.Require<InteractiveBtnListItem>().CmdInfo.CmdType),
        ];
    }
}
