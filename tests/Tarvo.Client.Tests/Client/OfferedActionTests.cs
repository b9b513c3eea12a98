using ZoClient.UI.SharedComp;
using ZoServer.Ai;
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Client.Tests.Client;

/// <summary>
/// The game as a guest beside Bob: every button that the selection card offers on the own team's things, on Bob's and
/// on nobody's, clicked as a player clicks it, goes through on the server, and so do the buttons of the sheets that it
/// opens; what Bob's team keeps is not offered, and the card says whose it is. Each kind of thing the card has rows for
/// is a row of the table: piles, crops, sites, buildings built and to be taken apart, the wild, graves, rockets and
/// creatures.
/// </summary>
public sealed class OfferedActionTests : IDisposable
{
    private const string Crate = "BiomesPrefab/Building/crate";
    private const string Pond = "BiomesPrefab/Normal/pond";
    private const string Tree = "BiomesPrefab/Normal/round_tree";
    private const string Workbench = "BiomesPrefab/Building/workbench";
    private const string Bush = "BiomesPrefab/Normal/berry_bush";
    private const string Rock = "BiomesPrefab/Normal/iron_rock";
    private const string Crop = "mapPrefabs/CornBig";
    private const string TaxOffice = "BiomesPrefab/Building/tax_office";

    /// <summary>Rows that open a sheet of the client's own rather than ask the server for anything.</summary>
    private static readonly ZoCommandType[] SheetRows =
    [
        ZoCommandType.MORE_INFO, ZoCommandType.TRADE, ZoCommandType.CHAT, ZoCommandType.OPEN_REANIMATE_PANEL,
        ZoCommandType.LAUNCH_ROCKET,
    ];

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
        var bobsCrop = game.Server.Place(Crop, game.UnitNearby(-1, 2), "bob");
        game.Give("water", 4);
        float Held(string item) => game.Server.Count(game.Colonist, item);
        var (berries, rations, herbs) = (Held("berry"), Held("ration"), Held("herb"));
        var things = new (string Name, string Uuid, ZoCommandType[] Rows, Func<bool>? Done)[]
        {
            ("own pile", Pile(TestGame.Team, "berry", game.UnitNearby(1, 1)).uuid,
                [ZoCommandType.PICK_UP, ZoCommandType.DEL_POI], () => Held("berry") > berries),
            ("Bob's crate", bobsCrate.uuid, [], null),
            ("Bob's pile", Pile("bob", "ration", game.UnitNearby(2, 0)).uuid, [ZoCommandType.PICK_UP],
                () => Held("ration") > rations),
            ("nobody's pile", Pile(null, "herb", game.UnitNearby(0, -1)).uuid,
                [ZoCommandType.PICK_UP, ZoCommandType.ADD_POI], () => Held("herb") > herbs),
            ("Bob's colonist", bob.Colonist.uuid, [ZoCommandType.MORE_INFO], null),
            ("own colonist", game.Colonist.uuid, [ZoCommandType.MORE_INFO], null),
            ("a pond", game.Place(Pond, game.UnitNearby(-1, -2), isWild: true).uuid,
                [ZoCommandType.OPERATE_MACHINE, ZoCommandType.MORE_INFO, ZoCommandType.ADD_POI], null),
            ("a tree", game.Place(Tree, game.UnitNearby(1, -2), isWild: true).uuid,
                [ZoCommandType.OPERATE_MACHINE, ZoCommandType.ADD_POI], null),
            ("a planned tree", Planned(game.Place(Tree, game.UnitNearby(-2, 3), isWild: true)).uuid,
                [ZoCommandType.OPERATE_MACHINE, ZoCommandType.DEL_POI], null),
            ("a bush", game.Place(Bush, game.UnitNearby(-3, 3), isWild: true).uuid,
                [ZoCommandType.OPERATE_MACHINE, ZoCommandType.ADD_POI], null),
            ("a rock", game.Place(Rock, game.UnitNearby(3, -1), isWild: true).uuid,
                [ZoCommandType.OPERATE_MACHINE, ZoCommandType.ADD_POI], null),
            ("own crop", game.Place(Crop, game.UnitNearby(0, 2)).uuid,
                [ZoCommandType.WATER_PLANT, ZoCommandType.DEL_POI], null),
            ("Bob's crop", bobsCrop.uuid, [ZoCommandType.WATER_PLANT],
                () => game.Server.Count(bobsCrop, "water", index: 0) > 0),
            ("own site", Site(TestGame.Team, game.UnitNearby(2, -3)).uuid,
                [ZoCommandType.OPERATE_MACHINE, ZoCommandType.TEAR_DOWN, ZoCommandType.DEL_POI], null),
            ("Bob's site", Site("bob", game.UnitNearby(3, -4)).uuid, [], null),
            ("own crate to tear down", ToTearDown(game.Place(Crate, game.UnitNearby(-3, 1))).uuid,
                [ZoCommandType.OPERATE_MACHINE, ZoCommandType.CANCEL_TEAR_DOWN, ZoCommandType.DEL_POI], null),
            ("own tax office", game.Place(TaxOffice, game.UnitNearby(-5, 1)).uuid,
                [ZoCommandType.TEAR_DOWN, ZoCommandType.DEL_POI, ZoCommandType.MORE_INFO], null),
            ("own grave", Grave(TestGame.Team, game.UnitNearby(0, 3)).uuid,
                [ZoCommandType.ADD_POI, ZoCommandType.OPEN_REANIMATE_PANEL], null),
            ("Bob's grave", Grave("bob", game.UnitNearby(-3, 0)).uuid, [], null),
            ("Bob's rocket", game.Server.Place(PlaceItem.Rocket, game.UnitNearby(5, 2), "bob").uuid, [], null),
            ("own rocket", game.Place(PlaceItem.Rocket, game.UnitNearby(-4, -3)).uuid,
                [ZoCommandType.TEAR_DOWN, ZoCommandType.LAUNCH_ROCKET], null),
            ("a trader", game.Spawn("trader", game.UnitNearby(1, 0)).uuid,
                [ZoCommandType.TRADE, ZoCommandType.MORE_INFO], null),
            ("a villager", Villager(game.UnitNearby(-1, 1)).uuid, [ZoCommandType.CHAT, ZoCommandType.MORE_INFO], null),
            ("own crate", game.Place(Crate, game.UnitNearby(-2, 0)).uuid,
                [ZoCommandType.MORE_INFO, ZoCommandType.TEAR_DOWN, ZoCommandType.DEL_POI], null),
            ("an alien", game.Spawn("LocalElf", game.UnitNearby(2, 2)).uuid,
                [ZoCommandType.MARK_AS_ENEMY, ZoCommandType.MORE_INFO], null),
        };
        game.Tick(4);

        // Set back where it stood before each thing, the colonist keeps the view where the things are.
        foreach (var (name, uuid, expected, done) in things)
        {
            var offered = Select(uuid);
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

            // A pile is picked up at a word, the one that Bob dropped too, and Bob's crop is watered from her water.
            if (done is not null)
                game.Until(done, 30, $"{name} done");
        }

        Select(bobsCrate.uuid);
        Assert.True(game.Ui.Shows(string.Format(GlobalCfg.GetText("{0}的队伍所有，只有他们能使用"), "bob")));
        game.Ui.SaveScreenshot(Screenshots.PathOf($"anothers_building_{language}.png"));
    }

    /// <summary>
    /// Each button of a sheet that the card opens, clicked in turn as a guest: on the own crate and workbench, a pond
    /// of nobody's and the own tax office, the quick put and take, the moves, the counts and the formulas' buttons;
    /// the own grave's revival, the trade with a trader and the talk with a stylist; each as far as what it is for,
    /// where it is for one thing.
    /// </summary>
    [Theory]
    [InlineData("own crate")]
    [InlineData("own workbench")]
    [InlineData("a pond")]
    [InlineData("own tax office")]
    [InlineData("own grave")]
    [InlineData("a trader")]
    [InlineData("a stylist")]
    public void Every_button_of_a_sheet_that_the_card_opens_goes_through_on_the_server(string thing)
    {
        Enter(GlobalCfg.English);
        var at = game.UnitNearby(-2, 0);
        var near = game.UnitNearby(1, 0);
        game.Give("wood", 10);
        game.Give("stone", 10);
        game.GiveMoney(500);
        var (money, team) = (game.World.GetMoney(game.Colonist.uuid), game.User.TeamEntities.Count);
        var rations = game.Server.Count(game.Colonist, "ration");
        var sheet = thing switch
        {
            "own crate" => new Sheet(Goods(game.Place(Crate, at), "wood"), ZoCommandType.MORE_INFO,
                () => game.WaitForPanel<StoragePanel>(), owner => owner.GetInParents<StoragePanel>() is not null),
            "own workbench" => new Sheet(Goods(game.Place(Workbench, at), "wood"), ZoCommandType.MORE_INFO,
                MachineSheet, OnMachineSheet),
            "a pond" => new Sheet(Goods(game.Place(Pond, at, isWild: true), "water"), ZoCommandType.MORE_INFO,
                MachineSheet, OnMachineSheet),
            "own tax office" => new Sheet(Goods(game.Place(TaxOffice, game.UnitNearby(-3, 0)), "ration"),
                ZoCommandType.MORE_INFO, MachineSheet, OnMachineSheet,
                ("the tribute is taken", () => game.Server.Count(game.Colonist, "ration") > rations)),
            "own grave" => new Sheet(Grave(TestGame.Team, at).uuid, ZoCommandType.OPEN_REANIMATE_PANEL,
                () => game.WaitForPanel<ReanimatePanel>(), owner => owner.GetInParents<ReanimatePanel>() is not null,
                ("the fallen member is back", () => game.User.TeamEntities.Count > team)),
            "a trader" => new Sheet(Goods(game.Spawn("trader", near), "herb"), ZoCommandType.TRADE,
                () => game.WaitForPanel<TradePanel>(), owner => owner.GetInParents<TradePanel>() is not null,
                ("the herbs are bought", () => game.Server.Count(game.Colonist, "herb") > 0)),
            _ => new Sheet(Villager(near, "StylistChat").uuid, ZoCommandType.CHAT,
                () => game.WaitForPanel<ChatPanel>(), owner => owner.GetInParents<ChatPanel>() is not null,
                ("the fee is paid", () => game.World.GetMoney(game.Colonist.uuid) < money)),
        };
        game.Tick(4);

        void Open()
        {
            for (var tries = 0; tries < 3 && game.CurrentPanel != typeof(DesktopPlayPanel); tries++)
            {
                game.Ui.Press(Key.Escape);
                game.Step(3);
            }

            // A grave goes with its revival.
            if (game.FindShown(sheet.Uuid) is null || !Select(sheet.Uuid).Contains(sheet.Row))
                return;
            game.Ui.Click(Stage.FindAll<InteractiveBtnListItem>().First(row => row.CmdInfo.CmdType == sheet.Row));
            sheet.WaitForIt();
            game.Step(2);
        }

        // The buttons, and the cells whose click sets how much a quick button moves.
        List<Node> SheetButtons() =>
        [
            .. game.Ui.Nodes.Where(node => node is Button || node.Owner.Get<ItemStackView>()?.bgImg == node)
                .Where(node => sheet.IsOnIt(node.Owner)),
        ];

        Open();
        var buttons = SheetButtons();
        Assert.NotEmpty(buttons);
        var clicked = 0;

        // A plan's rows add to the sheet as goods move into it, and the buttons after them move down: the clicks go on
        // to the last button shown, and stop at twice as many as were first shown, which a list of every item passes.
        for (var index = 0; index < Math.Min(Math.Max(buttons.Count, SheetButtons().Count), 2 * buttons.Count); index++)
        {
            // A button that closed the sheet, or a hint that it left, is set aside by opening the sheet again; rows
            // come and go as goods move, so the buttons are taken in their order on the sheet.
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
        if (sheet.Done is var (what, done))
            game.Until(done, 10, what);
    }

    /// <summary>A sheet that a row of the card opens, and the one thing that its buttons carry out, if any.</summary>
    private readonly record struct Sheet(
        string Uuid,
        ZoCommandType Row,
        Action WaitForIt,
        Func<SceneObject, bool> IsOnIt,
        (string What, Func<bool> Done)? Done = null);

    private void MachineSheet() => game.WaitForPanel<PlaceItemPanel>();

    private static bool OnMachineSheet(SceneObject owner) => owner.GetInParents<MachinePanel>() is not null;

    /// <summary>Something of the thing's to move: a chest's content, a pond's water, a tribute, a trader's wares.</summary>
    private string Goods(PlaceItem item, string goods)
    {
        game.Give(item, goods, 4);
        return item.uuid;
    }

    private string Goods(Entity creature, string goods)
    {
        game.Give(creature, goods, 4);
        game.Server.Actor.ProcessChangeMoney(new ToAnyChangeMoney { ChangeUuid = creature.uuid, MoneyChanged = 500 });
        return creature.uuid;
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

    private PlaceItem Pile(string? team, string item, Int2 unit)
    {
        game.Server.Actor.AddDropItem(new ItemStack(item, 1), unit, team);
        game.Tick();
        return game.World._placeItemMgr.Values()
            .Single(pile => pile.templateUuid == PlaceItem.DropItemRoot && pile.Unit == unit);
    }

    /// <summary>A building's site, laid for a team as the building panel lays it.</summary>
    private PlaceItem Site(string team, Int2 unit)
    {
        var site = TemplateMgr.Instance.placeItemTemplates.CreateItemFrom(Crate)!;
        site.MachineType = ZoMachineType.scaffolding;
        site.isCollider = false;
        var laid = game.Server.Actor.AddPlaceItem(
            new ToServerAddPlaceItem { Item = site, UnitsPos = [unit], Teams = [team] }).Single();
        game.Tick();
        return laid;
    }

    /// <summary>A built building that its team has marked to be taken apart.</summary>
    private PlaceItem ToTearDown(PlaceItem building)
    {
        game.Server.Actor.ProcessChangeMachineType(new ToAnyChangeMachineType
        {
            TargetItemUuid = building.uuid,
            Team = TestGame.Team,
            TargetType = ZoMachineType.collectable,
        });
        game.Tick();
        return building;
    }

    /// <summary>A thing of nobody's in the own team's plan.</summary>
    private PlaceItem Planned(PlaceItem item)
    {
        game.Server.Actor.ProcessAddPoi(new ToAnyAddPoi { TeamName = TestGame.Team, ItemList = [item.uuid] });
        game.Tick();
        return item;
    }

    /// <summary>The grave of a member of the team, who fell there.</summary>
    private PlaceItem Grave(string team, Int2 unit)
    {
        var member = game.Spawn("player", unit);
        game.Server.Actor.ProcessHireMember(new ToAnyHireMember { EntityUuid = member.uuid, HireTeam = team });
        game.Tick();
        game.Kill(member);
        return game.World._placeItemMgr.Values().Single(item =>
            item.templateUuid == PlaceItem.GraveStoneRound
            && item.ExtraProps.GetValueOrDefault(PlaceItem.GraveEntityProp) == member.uuid);
    }

    /// <summary>A villager of no team, who has something to say.</summary>
    private Entity Villager(Int2 unit, string talk = "HireChat") =>
        game.Spawn("player", unit, setUp: villager => villager.ChatTemplates = [talk]);

    private void GoHome()
    {
        game.Server.Teleport(game.Colonist, home);
        game.Tick();
    }

    /// <summary>Selects the thing alone, as a click on it does, and answers the card's rows.</summary>
    private List<ZoCommandType> Select(string uuid)
    {
        // The view settles where the colonist stands, and takes what lies nearest, before the thing is chosen; her
        // orders on the things before are called off, or her walk would move the view and take what it passes.
        game.Request(TO_ANY_CLEAR_TEMP_TASK_CMD, new ToAnyClearTaskCmd { EntityUuid = game.Colonist.uuid });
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
