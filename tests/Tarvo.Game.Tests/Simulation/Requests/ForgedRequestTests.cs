/*
 * Sends the server requests that a guest has no right to, or that carry impossible values, and
 * checks that they change nothing, while the honest form of the same requests still works. The
 * constructor sets up Ann as owner of a crate and a bench, Eve as the guest, and a trader beside
 * Eve. Most refusals run through AssertHarmless, which compares a snapshot of the world after each
 * request with one taken before. Eve's honest requests go through Request, and the results are
 * read from the world, from the list of refusals or, in one test, from the world as loaded after a
 * restart.
 */
using System.Globalization;
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Simulation;

/// <summary>Eve is a guest in Ann's world and sends what no honest client would.</summary>
public sealed class ForgedRequestTests : ColonyScene
{
    private const string Unknown = "no such id";
    private const string Pond = "BiomesPrefab/Normal/pond";

    /// <summary>What the stylist's talk of the shipped content asks.</summary>
    private const int StylistFee = 40;

    /// <summary>
    /// NaN needs its own case because every ordered comparison with it is false, so a check such as
    /// count &lt;= 0 would let it through.
    /// </summary>
    private static readonly float[] BadCounts = [0, -3, float.NaN, float.NegativeInfinity];

    private readonly TestClient _eve;
    private readonly Entity _trader;
    private readonly PlaceItem _chest;
    private readonly PlaceItem _bench;
    private readonly ItemStackDesc _wood;
    private readonly ItemStackDesc _coal;

    /// <summary>
    /// Runs anew for each test, so the counts that tests start from are 10 wood with Eve, 10 coal
    /// with the trader and 500 coins for each of the three. The trader stands next to Eve, which
    /// keeps trades with it within reach.
    /// </summary>
    public ForgedRequestTests()
    {
        _eve = JoinAt("eve", new Int2(8, 8));
        _trader = Bystander(new Int2(9, 7), "NPCMale");
        _chest = Server.Place(Crate, new Int2(4, 0), "ann");
        _bench = Server.Place(Workbench, new Int2(0, 4), "ann");
        // The two descriptors name a stack by its backpack and stack id. They are what requests
        // carry, and they keep pointing at the stack while its count changes.
        _wood = Server.Give(_eve.Colonist, "wood", 10);
        _coal = Server.Give(_trader, "coal", 10);
        Ann.User.Money = _eve.User.Money = _trader.Money = 500;

        // Healing is the one thing that would be announced by itself within these few ticks.
        foreach (var client in new[] { Ann, _eve })
            client.Colonist.SetProp(SurvivalProp.BaseBloodResume, 0);
    }

    private string Eves => _eve.Colonist.uuid;

    [Fact]
    public void Another_teams_name_is_refused()
    {
        // The dead member and the research material are really there, so the forged revival and
        // research cannot fail merely for want of them.
        var dead = Member(new Int2(-3, -3));
        Kill(dead);
        foreach (var (item, count) in TemplateMgr.Instance.ResearchNodes.GetItem("tech_weaving")!.Cost)
            Server.Give(Ann.Colonist, item, count);
        var anns = Ann.Colonist.uuid;
        var annsBerries = Server.Give(Ann.Colonist, "berry", 3);
        var annsScanner = Server.Give(Ann.Colonist, "geo_scanner", 1);

        // Eve's own name beside Ann's in the team list does not help, nor does a team name shaped
        // like a path or a null one. Hiring is tried for both teams, each time with Ann's colonist
        // as the boss who would pay.
        AssertHarmless(
            (TO_SERVER_ADD_PLACE_ITEM,
                new ToServerAddPlaceItem { Template = Wall, UnitsPos = [new(6, 6)], Teams = ["eve", "ann"] }),
            (TO_ANY_ADD_DROP_ITEM, Drop(1) with { Team = "ann" }),
            (TO_ANY_CHANGE_MACHINE_TYPE,
                new ToAnyChangeMachineType { TargetItemUuid = _bench.uuid, Team = "ann", TargetType = "collectable" }),
            (TO_ANY_ADD_POI, new ToAnyAddPoi { TeamName = "ann", ItemList = [_bench.uuid] }),
            (TO_ANY_ADD_POI, new ToAnyAddPoi { TeamName = "../x", ItemList = [_bench.uuid] }),
            (TO_ANY_DEL_POI, new ToAnyDelPoi { TeamName = "ann", UuidList = [_chest.uuid] }),
            (TO_ANY_DEL_TAG_POI, new ToAnyDelTagPoi { Team = "ann", PoiTypeTag = PoiType.PUT_ITEM }),
            (TO_ANY_DEL_TAG_POI, new ToAnyDelTagPoi { Team = null, PoiTypeTag = PoiType.PUT_ITEM }),
            (TO_ANY_HIRE_MEMBER, HireAtAnnsCost("ann")),
            (TO_ANY_HIRE_MEMBER, HireAtAnnsCost("eve")),
            (TO_SERVER_ADD_TEAM_MEMBER,
                new ToServerAddTeamMember { TeamEntityUuid = anns, EntityCmds = new() { [_trader.uuid] = new() } }),
            (TO_SERVER_UPDATE_ENTITY_BIND, new ToAnyUpdateEntityBind { UserUuid = "ann", IsFreeCamera = true }),
            (TO_SERVER_UPDATE_ENTITY_BIND, new ToAnyUpdateEntityBind { UserUuid = "eve", EntityUuid = anns }),
            (TO_ANY_REANIMATE_ENTITY, new ToAnyReanimateEntity { TargetTeam = "ann", OldEntityUuid = dead.uuid }),
            (TO_ANY_RESEARCH_NODE, new ToAnyResearchNode { Team = "ann", NodeUuid = "tech_weaving" }),
            (TO_ANY_CHANGE_MONEY, new ToAnyChangeMoney { ChangeUuid = anns, MoneyChanged = -5 }),
            (TO_ANY_TRADE, new ToAnyTrade
            {
                LeftList = [],
                RightList = [Pack(_coal, 5)],
                LeftBackpackDesc = Ann.Colonist.GetBackpackDesc(),
                RightBackpackDesc = _coal.BackpackDesc,
            }),

            (TO_ANY_CHANGE_MONEY, new ToAnyChangeMoney { ChangeUuid = _trader.uuid, MoneyChanged = -5 }),
            (TO_ANY_CHANGE_ENTITY_PRIORITY,
                new ToAnyChangeEntityPriority { EntityUuid = anns, PoiType = PoiType.GET_ITEM, Priority = 3 }),
            (TO_ANY_UPDATE_CTRL_MODE, new ToAnyUpdateCtrlMode { EntityUuid = anns, NewState = ControlState.Sentry }),
            (TO_ANY_CLEAR_TEMP_TASK_CMD, new ToAnyClearTaskCmd { EntityUuid = anns }),
            (TO_ANY_MOVE_STACK, new ToAnyMoveStack { SrcStackDesc = annsBerries, TargetPackDesc = _wood.BackpackDesc }),
            (TO_ANY_MOVE_STACK, new ToAnyMoveStack { SrcStackDesc = _coal, TargetPackDesc = _wood.BackpackDesc }),
            (TO_ANY_MOVE_STACK,
                new ToAnyMoveStack { SrcStackDesc = _wood, TargetPackDesc = Ann.Colonist.GetBackpackDesc() }),
            (TO_ANY_USE_ITEM, new ToAnyUseItem { OwnerUuid = anns, Stack = Piece(annsBerries, 1) }),
            (TO_ANY_SCAN_ORE, new ToAnyScanOre
            {
                WhoScan = anns,
                ScannerStackUuid = annsScanner.StackUuid,
                HideItems = [HideIronBaseUnitChecker.Id],
            }),
            (TO_ANY_MARK_AS_ENEMY, new ToAnyMarkAsEnemy { EntityUuid = anns, Targets = [Eves] }),
            (TO_ANY_CHANGE_ANIM, new ToAnyChangeAnim { EntityUuid = anns, Anim = AnimState.run, Weapon = "x" }));
    }

    /// <summary>
    /// Lists the kinds of world request that have no entry among the rules of rights. Adding a kind
    /// to WorldRequests without a rule makes this fail and names the kind.
    /// </summary>
    [Fact]
    public void Every_request_that_a_player_may_send_has_its_rule_of_rights() =>
        Assert.Empty(RoomServer.WorldRequests.Except(RoomDataActor.KindsWithRights));

    /// <summary>What a hostile guest once did to a shared world, tried again: the saved world shows none of it.</summary>
    [Fact]
    public void What_a_guest_took_made_and_destroyed_once_is_refused_and_not_in_the_saved_world()
    {
        var anns = Ann.Colonist;
        var water = Server.Give(anns, "water", 10);
        Server.Give(_chest, "wood", 20);
        var shop = Server.Place(ShopRunner.Template, new Int2(-8, 6));
        var villager = Bystander(new Int2(-3, 3));
        villager.ChatTemplates = ["HireChat"];
        _trader.Faction = "village";
        var ration = Server.Give(_eve.Colonist, "ration", 2);
        var hair = anns.BodyParts.GetValueOrDefault(nameof(ZoBodyPart.Hair));
        // Taken from the choices the game itself offers and different from the present hair, so
        // the path is valid and a change would be visible. First throws if there is no other
        // choice.
        var otherHair = anns.GetPublicProps()!.RandomBodyParts[nameof(ZoBodyPart.Hair)].First(path => path != hair);
        // With an empty purse, a single coin gained from the trades below would show.
        _eve.User.Money = 0;
        // The finished bench is sent as the item to build, on top of Ann's crate. It would put a
        // ready building where one already stands.
        var finishedBench = Server.World._placeItemMgr.GetItem(_bench.uuid)!;

        AssertHarmless(
            (TO_ANY_ADD_DROP_ITEM, new ToAnyAddDropItem
            {
                StackDesc = water,
                Stack = Piece(water, 10),
                Pos = new Int2(6, 7),
                Team = "eve",
            }),
            (TO_SERVER_REMOVE_PLACEITEM,
                new ToServerRemovePlaceItem { Team = "eve", ItemsDel = [_chest.uuid, _bench.uuid, shop.uuid] }),
            (TO_SERVER_ADD_PLACE_ITEM, new ToServerAddPlaceItem
            {
                Template = "BiomesPrefab/Normal/iron_rock",
                Teams = ["eve"],
                UnitsPos = [.. Enumerable.Range(0, 400).Select(i => new Int2(i % 20 + 10, i / 20 + 10))],
            }),
            (TO_SERVER_ADD_PLACE_ITEM,
                new ToServerAddPlaceItem { Template = ShopRunner.Template, UnitsPos = [new(12, 12)], Teams = ["eve"] }),
            (TO_SERVER_ADD_PLACE_ITEM,
                new ToServerAddPlaceItem { Template = PlaceItem.Rocket, UnitsPos = [new(12, 12)], Teams = ["eve"] }),
            (TO_SERVER_ADD_PLACE_ITEM, Build(finishedBench) with { UnitsPos = [_chest.Unit] }),
            (TO_ANY_HIRE_MEMBER, new ToAnyHireMember
            {
                EntityUuid = villager.uuid,
                HirePrice = 0,
                HireBossUuid = Eves,
                HireTeam = "eve",
            }),
            (TO_SERVER_ADD_TEAM_MEMBER,
                new ToServerAddTeamMember { TeamEntityUuid = Eves, EntityCmds = new() { [_trader.uuid] = new() } }),
            (TO_ANY_CHANGE_BODY,
                new ToAnyChangeBody { EntityUuid = anns.uuid, ChangePart = ZoBodyPart.Hair, NewPartPath = otherHair }),
            (TO_ANY_CHANGE_BODY,
                new ToAnyChangeBody { EntityUuid = Eves, ChangePart = ZoBodyPart.Hair, NewPartPath = otherHair }));

        // Crumbs of a ration, each worth less than a coin, bring nothing however many are sold.
        for (var i = 0; i < 100; i++)
            _eve.Send(TO_ANY_TRADE, Deal([Pack(ration, 0.00001f)], [], _coal.BackpackDesc));
        // Send only queues, so the hundred trades are handled here. Together they offer about
        // 0.001 of a ration, and each must be rounded to no pay on its own.
        Server.Tick();
        Assert.Equal(0, _eve.User.Money);

        // Everything below is read from the world as it was saved and loaded, which shows that the
        // refused requests left nothing in the save either.
        Server.Restart();
        Server.Join("ann");
        Server.Join("eve");
        Assert.Equal(10, Server.Count(anns, "water"));
        Assert.Equal(20, Server.Count(_chest, "wood"));
        Assert.All(new[] { _chest, _bench, shop }, item => Assert.True(Server.World._placeItemMgr.HasItem(item.uuid)));
        // The check of unit (12, 12) catches anything at all put where the shop and the rocket
        // were asked for, whatever its template.
        Assert.DoesNotContain(PlaceItems, item => item.templateUuid is "BiomesPrefab/Normal/iron_rock" or PlaceItem.Rocket
            || (item.templateUuid == ShopRunner.Template && item.uuid != shop.uuid) || item.Unit == new Int2(12, 12));
        // The bench sent onto the crate's unit must not stand there beside it.
        Assert.Single(PlaceItems, item => item.Unit == _chest.Unit);
        // Entity looks each creature up by id in the loaded world, so these values do not come
        // from the references held since before the restart.
        Assert.Equal(
            (0, (string?)null, (string?)null, hair),
            (Server.World._userMgr.GetItem("eve")!.Money, Entity(villager).TeamName, Entity(_trader).TeamName,
                Entity(anns).BodyParts.GetValueOrDefault(nameof(ZoBodyPart.Hair))));
    }

    /// <summary>As a player goes: a loom is refused, weaving is researched and paid for, and then the loom is laid.</summary>
    [Fact]
    public void What_a_research_unlocks_is_laid_at_once_though_it_was_refused_before()
    {
        const string Loom = "BiomesPrefab/Building/loom";
        _eve.Request(TO_SERVER_ADD_PLACE_ITEM, Lay(Loom, new Int2(6, 4)));
        Assert.Equal(["Refuse TO_SERVER_ADD_PLACE_ITEM From eve: It Is Not Researched"], Server.Refusals);
        // Clears the refusals as well as the errors, so the empty lists asserted at the end speak
        // only of what follows the research.
        Server.Sandbox.ClearErrors();

        foreach (var (item, count) in TemplateMgr.Instance.ResearchNodes.GetItem("tech_weaving")!.Cost)
            Server.Give(_eve.Colonist, item, count);
        _eve.Request(TO_ANY_RESEARCH_NODE, new ToAnyResearchNode { Team = "eve", NodeUuid = "tech_weaving" });
        // Exactly the request that was refused above. It must pass at once, so the earlier answer
        // may not be remembered for this team and building.
        _eve.Request(TO_SERVER_ADD_PLACE_ITEM, Lay(Loom, new Int2(6, 4)));

        // Research gives the right to lay a site, not a finished loom, hence the scaffolding.
        Assert.Equal(ZoMachineType.scaffolding, Assert.Single(PlaceItems, item => item.templateUuid == Loom).MachineType);
        Assert.Empty(Server.Errors);
        Assert.Empty(Server.Refusals);
    }

    [Fact]
    public void A_guest_lays_sites_of_what_it_researched_where_nothing_stands_and_takes_back_only_its_own()
    {
        const string Loom = "BiomesPrefab/Building/loom", Corn = "mapPrefabs/CornBig";
        var (first, second) = (new Int2(6, 4), new Int2(6, 1));

        _eve.Request(TO_SERVER_ADD_PLACE_ITEM, Lay(Loom, first));
        Assert.DoesNotContain(PlaceItems, item => item.templateUuid == Loom);

        _eve.ResearchEverything();
        _eve.Request(TO_SERVER_ADD_PLACE_ITEM, Lay(Loom, first));
        // The same loom on the same unit again: the first one now stands there, so this is refused
        // and a single site remains.
        _eve.Request(TO_SERVER_ADD_PLACE_ITEM, Lay(Loom, first));
        // One unit is taken by the loom and the other is free. The free one gets its crop, and the
        // refusal counts only the taken one, so a request can succeed in part.
        _eve.Request(TO_SERVER_ADD_PLACE_ITEM, new ToServerAddPlaceItem { Template = Corn, UnitsPos = [first, second] });
        var site = Assert.Single(PlaceItems, item => item.templateUuid == Loom);
        // A site does not block the way yet and belongs to the plan of the team that laid it.
        Assert.Equal((ZoMachineType.scaffolding, false, true), (site.MachineType, site.isCollider, site.IsInPlan("eve")));
        var crop = Assert.Single(PlaceItems, item => item.templateUuid == Corn);
        // A crop needs no scaffolding and starts out as a plant.
        Assert.Equal((second, ZoMachineType.plants), (crop.Unit, crop.MachineType));
        Assert.Equal(
            [
                "Refuse TO_SERVER_ADD_PLACE_ITEM From eve: It Is Not Researched",
                "Refuse TO_SERVER_ADD_PLACE_ITEM From eve: 1 Of Its Units Are Taken Or Not Loaded",
                "Refuse TO_SERVER_ADD_PLACE_ITEM From eve: 1 Of Its Units Are Taken Or Not Loaded",
            ],
            Server.Refusals);
        Server.Sandbox.ClearErrors();

        // A crop of nobody's is not the guest's to take back, nor a building that stands; the own site is.
        var built = Server.Place(Workbench, new Int2(9, 4), "eve");
        AssertHarmless(
            (TO_SERVER_REMOVE_PLACEITEM, new ToServerRemovePlaceItem { Team = "eve", ItemsDel = [crop.uuid] }),
            (TO_SERVER_REMOVE_PLACEITEM, new ToServerRemovePlaceItem { Team = "eve", ItemsDel = [built.uuid] }));
        _eve.Request(TO_SERVER_REMOVE_PLACEITEM, new ToServerRemovePlaceItem { Team = "eve", ItemsDel = [site.uuid] });
        Assert.DoesNotContain(PlaceItems, item => item.uuid == site.uuid);
    }

    [Fact]
    public void A_building_taken_out_of_its_teams_plan_is_still_the_teams()
    {
        // Leaving the plan must not make the bench nobody's. If ownership were read from the plan
        // alone, Eve could now claim the bench or change its type.
        Ann.Request(TO_ANY_DEL_POI, new ToAnyDelPoi { TeamName = "ann", UuidList = [_bench.uuid] });
        Assert.False(_bench.IsInPlan("ann"));

        AssertHarmless(
            (TO_ANY_ADD_POI, new ToAnyAddPoi { TeamName = "eve", ItemList = [_bench.uuid] }),
            (TO_ANY_CHANGE_MACHINE_TYPE,
                new ToAnyChangeMachineType { TargetItemUuid = _bench.uuid, Team = "eve", TargetType = "collectable" }));
        // Ann can still put it back, which shows that the right stayed with her team.
        Ann.Request(TO_ANY_ADD_POI, new ToAnyAddPoi { TeamName = "ann", ItemList = [_bench.uuid] });
        Assert.True(_bench.IsInPlan("ann"));
    }

    [Fact]
    public void An_order_works_only_the_own_teams_things_and_nobodys_and_picks_up_any_pile()
    {
        var annsPile = Pile("clay", new Int2(5, 5), "ann");
        var wildPile = Pile("stone", new Int2(6, 6));
        var crop = Server.Place("mapPrefabs/CornBig", new Int2(3, 6), "ann");
        Server.Give(_chest, "wood", 20);
        var chest = new ZoPoi { Uuid = _chest.uuid, Unit = _chest.Unit };
        // With the formula's cost cut to 1/80 and water at index 0, the corn ripens within the
        // 1000 ticks allowed.
        crop.GetMachine()!.Formulas[0].Cost = 1 / 80f;
        Server.Give(crop, "water", 5, index: 0);
        Server.TickUntil(() => crop.MachineType == ZoMachineType.collectable, maxTicks: 1000);
        Server.Actor.ProcessUpdateCtrlMode(new ToAnyUpdateCtrlMode { EntityUuid = Eves, NewState = ControlState.Manual });

        // The orders harvest the crop, water it, pick up the crate as if it were a pile, operate
        // the crop by its id, take wood out of the crate and put wood into it. Even giving is
        // refused. Watering fails here because the crop is ripe; a growing one may be watered by
        // anybody.
        foreach (var order in new[]
        {
            new OperateMachineBuilder().BuildCmd(new([crop.uuid], Eves)),
            Watering(crop),
            Once(new PickUpDropItemTask { ItemUuid = _chest.uuid, ItemUnit = _chest.Unit }),
            Once(new OperateMachineTask(crop.uuid, ZoMachineType.collectable)),
            Once(new GetItemFromMachineTask(new([(_chest.uuid, _chest.Unit)], new() { ["wood"] = 20 }, Eves))
            {
                SearchRadius = int.MaxValue,
            }),
            Once(new PutItemToStorageTask(new PutItemPoiTaskParams(Eves, new() { ["wood"] = 10 }, chest))),
        })
        {
            _eve.Request(TO_SERVER_ADD_TASK_CMD, new ToServerAddTaskCmd { Commands = [order] });
            // An order that slipped through would have these 300 ticks to be carried out, and the
            // counts after the loop would then differ.
            Server.Tick(300);
            Assert.Equal("Refuse TO_SERVER_ADD_TASK_CMD From eve: It Names A Thing Of Another Team", Server.Refusals.LastOrDefault());
        }

        // Eve has gained no clay and no corn, still holds her 10 wood, and the crate still holds
        // its 20.
        Assert.Equal(
            (0f, 0f, 10f, 20f),
            (Server.Count(_eve.Colonist, "clay"), Server.Count(_eve.Colonist, "corn"), Server.Count(_eve.Colonist, "wood"),
                Server.Count(_chest, "wood")));
        Assert.Contains(annsPile, PlaceItems);
        Assert.Contains(crop, PlaceItems);

        // One order gathers a pile of nobody's and a pile of Ann's, three pieces each. Piles on
        // the ground are free to all, whichever team they belong to.
        var collect = new PickUpDropItemBuilder().BuildCmd(
            new([new(wildPile.uuid, wildPile.Unit), new(annsPile.uuid, annsPile.Unit)], Eves));
        _eve.Request(TO_SERVER_ADD_TASK_CMD, new ToServerAddTaskCmd { Commands = [collect] });
        Server.TickUntil(
            () => Server.Count(_eve.Colonist, "stone") == 3 && Server.Count(_eve.Colonist, "clay") == 3, maxTicks: 1200);
    }

    /// <summary>A castaway who joins Eve's team at a word comes with a first order, which is held to Eve's rights too.</summary>
    [Fact]
    public void A_recruits_first_order_works_only_the_own_teams_things_and_nobodys()
    {
        var crop = Server.Place("mapPrefabs/CornBig", new Int2(3, 6), "ann");
        crop.GetMachine()!.Formulas[0].Cost = 1 / 80f;
        Server.Give(crop, "water", 5, index: 0);
        Server.TickUntil(() => crop.MachineType == ZoMachineType.collectable, maxTicks: 1000);
        // The castaway stands two units from the ripe crop, so only the refusal keeps the harvest
        // from being done quickly.
        var castaway = Bystander(crop.Unit + new Int2(0, 2));
        var harvest = new OperateMachineBuilder().BuildCmd(new([crop.uuid], castaway.uuid));
        // The first order travels inside the request to join, keyed by the recruit's id, so a
        // check of task requests alone would not see it.
        var recruit = new ToServerAddTeamMember { TeamEntityUuid = Eves, EntityCmds = new() { [castaway.uuid] = harvest } };

        AssertHarmless((TO_SERVER_ADD_TEAM_MEMBER, recruit));
        Server.Tick(600);
        Assert.Contains(crop, PlaceItems);
        // The request is refused as a whole: the castaway has no corn and has not joined a team
        // either.
        Assert.Equal((0f, null), (Server.Count(castaway, "corn"), Entity(castaway).TeamName));
        Assert.Equal(
            "Refuse TO_SERVER_ADD_TEAM_MEMBER From eve: It Names A Thing Of Another Team", Server.Refusals.LastOrDefault());
    }

    /// <summary>
    /// Watering takes nothing from a crop: the water comes out of the waterer's backpack, so Eve waters
    /// Ann's growing crop, as the selection card offers her; but the choice of a watering order names nothing else of
    /// Ann's, and a choice followed by other work than watering is work.
    /// </summary>
    [Fact]
    public void Another_teams_growing_crop_is_anybodys_to_water_and_nothing_else_of_its_team_is_chosen_for_it()
    {
        var crop = Server.Place("mapPrefabs/CornBig", new Int2(6, 9), "ann");
        Server.Give(_eve.Colonist, "water", 2);
        Server.Actor.ProcessUpdateCtrlMode(
            new ToAnyUpdateCtrlMode { EntityUuid = Eves, NewState = ControlState.Manual });
        // Only the choosing step names the crop by id. The operating step names nothing and acts
        // on what was chosen, so the order has to be judged by the work that follows the choice.
        var work = TaskCommand.Once(ZoCommandType.OPERATE_MACHINE, Eves, BTUtils.Sequence(
            new SelectMachineTask([crop.uuid]).For(Eves),
            new MoveToTargetTask(crop.Unit).For(Eves),
            new OperateMachineTask().For(Eves)));

        foreach (var order in new[] { Watering(_bench), Watering(_chest), work })
        {
            // Remembering the count lets the check look only at refusals caused by this order, and
            // there must be exactly one.
            var before = Server.Refusals.Count;
            _eve.Request(TO_SERVER_ADD_TASK_CMD, new ToServerAddTaskCmd { Commands = [order] });
            Assert.Equal(
                ["Refuse TO_SERVER_ADD_TASK_CMD From eve: It Names A Thing Of Another Team"],
                Server.Refusals.Skip(before));
        }

        var refusals = Server.Refusals.Count;
        _eve.Request(TO_SERVER_ADD_TASK_CMD, new ToServerAddTaskCmd { Commands = [Watering(crop)] });
        // The water arriving at index 0 of the crop proves that the order was carried out and not
        // only accepted.
        Server.TickUntil(() => Server.Count(crop, "water", index: 0) > 0, maxTicks: 1000);
        Assert.Equal(refusals, Server.Refusals.Count);
        // One of Eve's two units of water went into the crop.
        Assert.Equal(1, Server.Count(_eve.Colonist, "water"));
    }

    /// <summary>Whatever the request, nothing leaves Ann's crate for Eve, though Eve stands within reach of it.</summary>
    [Fact]
    public void Nothing_is_taken_out_of_another_teams_building()
    {
        var wood = Server.Give(_chest, "wood", 20);
        // Standing beside the crate rules out distance as the reason for the refusals below.
        MoveTo(_eve.Colonist, _chest.Unit + new Int2(0, 2));
        var eves = _eve.Colonist.GetBackpackDesc();

        // Tries a move of the stack without a count, a move of part of it, a trade with the crate
        // as partner, a drop taken straight from the crate, and picking the crate up like a pile.
        AssertHarmless(
            (TO_ANY_MOVE_STACK, new ToAnyMoveStack { SrcStackDesc = wood, TargetPackDesc = eves }),
            (TO_ANY_MOVE_STACK, new ToAnyMoveStack { SrcStackDesc = wood, TargetPackDesc = eves, SrcCount = 5 }),
            (TO_ANY_TRADE, Deal([], [Pack(wood, 20)], wood.BackpackDesc)),
            (TO_ANY_ADD_DROP_ITEM,
                new ToAnyAddDropItem { StackDesc = wood, Stack = Piece(wood, 20), Pos = UnitOf(_eve.Colonist), Team = "eve" }),
            (TO_ANY_PICK_UP_DROPITEM, new ToAnyPickUpDropItem { PlaceItemUuid = _chest.uuid, EntityUuid = Eves }));

        Assert.Equal((20f, 10f), (Server.Count(_chest, "wood"), Server.Count(_eve.Colonist, "wood")));
        // Five requests must give five refusals, each for one of these three reasons. Being out of
        // reach is not among them.
        Assert.Equal(5, Server.Refusals.Count(line => line.EndsWith(": It Names A Thing Of Another Team", StringComparison.Ordinal)
            || line.EndsWith(": It Trades With Another Team Or With Nobody", StringComparison.Ordinal)
            || line.EndsWith(": It Is No Pile", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A pile is made within reach, of a whole item at least; less goes onto the team's pile of that item, or is the
    /// last of a stack, laid at the creature's feet.
    /// </summary>
    [Fact]
    public void A_drop_lies_within_reach_and_crumbs_make_no_piles_of_their_own()
    {
        var feet = UnitOf(_eve.Colonist);
        var berry = Server.Give(_eve.Colonist, "berry", 0.5f);
        var stone = Server.Give(_eve.Colonist, "stone", 0.5f);
        var annsPile = Pile("wood", feet + new Int2(1, 0), "ann");
        var wildPile = Pile("stone", new Int2(-6, -6));
        // A pile keeps its goods in the output backpack of its machine, so a descriptor of them is
        // built from that backpack and the id of its first stack.
        var wildStone = new ItemStackDesc(
            BackpackDesc.OutputOf(wildPile.uuid), wildPile.GetMachine()!.GetOutputBackpack().IterStacks().First().Uuid);
        ToAnyAddDropItem DropOf(ItemStackDesc from, float count, Int2 at) =>
            new() { StackDesc = from, Stack = Piece(from, count), Pos = at, Team = "eve" };

        // In order: 13 units away is one too far; a crumb of wood finds no pile of Eve's to join;
        // Ann's pile does not count as one; the last half stone would have to lie at the feet, not
        // three units off; and the wild stone is on the ground already.
        AssertHarmless(
            (TO_ANY_ADD_DROP_ITEM, DropOf(_wood, 1, feet + new Int2(13, 0))),
            (TO_ANY_ADD_DROP_ITEM, DropOf(_wood, 0.0001f, feet)),
            (TO_ANY_ADD_DROP_ITEM, DropOf(_wood, 0.5f, annsPile.Unit)),
            (TO_ANY_ADD_DROP_ITEM, DropOf(stone, 0.5f, feet + new Int2(3, 0))),
            (TO_ANY_ADD_DROP_ITEM, DropOf(wildStone, 3, wildPile.Unit)));
        Assert.Equal(
            ["It Is Out Of Reach", "It Drops Too Little", "It Drops Too Little", "It Drops Too Little",
                "It Lies On The Ground Already"],
            Server.Refusals.Select(line => line.Split(": ")[^1]));

        // Twelve units is the farthest that is still allowed. The whole wood at the feet makes a
        // pile that the half and the crumb can then join: 1 + 0.5 + 0.0001 = 1.5001. The half
        // berry and half stone are the last of their stacks, and one unit aside still counts as at
        // the feet.
        foreach (var (from, count, at) in new[] { (_wood, 1f, feet + new Int2(12, 0)), (_wood, 1f, feet),
            (_wood, 0.5f, feet), (_wood, 0.0001f, feet), (berry, 0.5f, feet), (stone, 0.5f, feet + new Int2(1, 1)) })
            _eve.Request(TO_ANY_ADD_DROP_ITEM, DropOf(from, count, at));

        // The ordinal sort works on the text and not on the coordinates, which is why the far pile
        // is expected first.
        Assert.Equal(
            [$"{feet + new Int2(12, 0)} wood 1", $"{feet} berry 0.5", $"{feet} wood 1.5001",
                $"{feet + new Int2(1, 1)} stone 0.5"],
            Piles.Where(pile => pile.IsInPlan("eve")).Select(Describe).Order(StringComparer.Ordinal));
        // One wood went to the far pile and 1.5001 to the near one, which leaves 7.4999.
        Assert.Equal(10 - 2.5001f, Server.Count(_eve.Colonist, "wood"), 1e-4f);
    }

    /// <summary>
    /// Worn swords do not stack: each dropped at the feet lies in a pile of its own and comes back whole, and a sliver
    /// of one is no crumb for the other's pile.
    /// </summary>
    [Fact]
    public void Pieces_that_do_not_stack_lie_in_piles_of_their_own()
    {
        var feet = UnitOf(_eve.Colonist);
        var worn = Server.Give(_eve.Colonist, "base_sword_01", 0.5f);
        var spare = Server.Give(_eve.Colonist, "base_sword_01", 0.25f);
        ToAnyAddDropItem DropOf(ItemStackDesc from, float count) =>
            new() { StackDesc = from, Stack = Piece(from, count), Pos = feet, Team = "eve" };
        // Returns a new list at each call, so piles may be picked up while a loop goes over it.
        List<PlaceItem> EvesPiles() => [.. Piles.Where(pile => pile.IsInPlan("eve"))];

        _eve.Request(TO_ANY_ADD_DROP_ITEM, DropOf(worn, 0.5f));
        // A pile of the same item lies at the feet, yet the sliver may not join it, because swords
        // do not stack.
        AssertHarmless((TO_ANY_ADD_DROP_ITEM, DropOf(spare, 0.0001f)));
        _eve.Request(TO_ANY_ADD_DROP_ITEM, DropOf(spare, 0.25f));
        Assert.Equal(
            [$"{feet} base_sword_01 0.25", $"{feet} base_sword_01 0.5"],
            EvesPiles().Select(Describe).Order(StringComparer.Ordinal));

        foreach (var pile in EvesPiles())
            _eve.Request(TO_ANY_PICK_UP_DROPITEM, new ToAnyPickUpDropItem { PlaceItemUuid = pile.uuid, EntityUuid = Eves });
        // Both swords are back, 0.5 + 0.25, and no pile is left behind.
        Assert.Equal((0.75f, 0), (Server.Count(_eve.Colonist, "base_sword_01"), EvesPiles().Count));

        // Nor is a sword cut into slivers, each to be dropped as the whole of itself: a sliver moved or bought is the
        // whole piece.
        var eves = _eve.Colonist.GetBackpackDesc();
        // The sword is found again by its count, because the earlier descriptor named the stack as
        // it was before the drop.
        var held = new ItemStackDesc(eves, _eve.Colonist.Backpack!.IterStacks().First(s => s.ItemCount == 0.5f).Uuid);
        var sold = Server.Give(_trader, "base_sword_01", 1);
        // Asks to split 0.001 off the sword within Eve's own backpack. The next request buys the
        // same sliver of the trader's sword.
        _eve.Request(TO_ANY_MOVE_STACK, new ToAnyMoveStack { SrcStackDesc = held, TargetPackDesc = eves, SrcCount = 0.001f });
        _eve.Request(TO_ANY_TRADE, Deal([], [Pack(sold, 0.001f)], sold.BackpackDesc));
        // The sword of 0.5 stays in one piece, and the bought sliver turns out to be the trader's
        // whole sword, leaving the trader with none.
        Assert.Equal(
            [0.25f, 0.5f, 1f],
            _eve.Colonist.Backpack!.IterStacks().Where(s => s.ItemName == "base_sword_01").Select(s => s.ItemCount).Order());
        Assert.Equal(0, Server.Count(_trader, "base_sword_01"));
    }


    [Fact]
    public void A_face_changes_only_while_the_stylists_fee_is_paid_for()
    {
        Bystander(new Int2(9, 9)).ChatTemplates = ["StylistChat"];
        var eves = _eve.Colonist;
        var choices = eves.GetPublicProps()!.RandomBodyParts[nameof(ZoBodyPart.Hair)];
        var restyle = (string hair) => _eve.Request(
            TO_ANY_CHANGE_BODY, new ToAnyChangeBody { EntityUuid = Eves, ChangePart = ZoBodyPart.Hair, NewPartPath = hair });
        // Reads the hair at the time of the call, so it follows each change.
        var hairNow = () => eves.BodyParts.GetValueOrDefault(nameof(ZoBodyPart.Hair));
        // The list is made at once. Left as a query, it would be evaluated again after the first
        // change and compare with the new hair.
        var others = choices.Where(path => path != hairNow()).Take(2).ToList();

        // Tried with the stylist beside her but nothing paid, then with a payment one coin below
        // the fee, then with one far above the 500 she owns.
        AssertHarmless(
            (TO_ANY_CHANGE_BODY,
                new ToAnyChangeBody { EntityUuid = Eves, ChangePart = ZoBodyPart.Hair, NewPartPath = others[0] }),
            (TO_ANY_CHANGE_MONEY, new ToAnyChangeMoney { ChangeUuid = Eves, MoneyChanged = -39 }),
            (TO_ANY_CHANGE_MONEY, new ToAnyChangeMoney { ChangeUuid = Eves, MoneyChanged = -5000 }));

        _eve.Request(TO_ANY_CHANGE_MONEY, new ToAnyChangeMoney { ChangeUuid = Eves, MoneyChanged = -StylistFee });
        restyle(others[0]);
        Assert.Equal((500 - StylistFee, others[0]), (_eve.User.Money, hairNow()));

        // Jumps 6001 frames ahead, past the time for which a payment counts, so the next change
        // would need a new fee.
        Server.Frame += 5 * 60 * 20 + 1;
        restyle(others[1]);
        Assert.Equal(others[0], hairNow());
    }

    [Fact]
    public void A_creature_picks_up_takes_trades_hires_and_pays_the_stylist_only_within_reach()
    {
        // Far enough from Eve at (8, 8) that everything placed around it is out of her reach.
        var there = new Int2(-8, 0);
        var pile = Pile("stone", there);
        var heap = Pile("clay", there + new Int2(0, -2));
        var clay = new ItemStackDesc(
            BackpackDesc.OutputOf(heap.uuid), heap.GetMachine()!.GetOutputBackpack().IterStacks().First().Uuid);
        var pond = Server.Place(Pond, there + new Int2(-3, -3));
        var water = Server.Give(pond, "water", 4);
        var trader = Bystander(there + new Int2(0, 2), "NPCMale");
        var coal = Server.Give(trader, "coal", 5);
        var villager = Bystander(there + new Int2(2, 0));
        villager.ChatTemplates = ["HireChat"];
        Bystander(there + new Int2(-2, 0)).ChatTemplates = ["StylistChat"];
        // The same requests are sent twice, first from afar and then from near by, so nothing but
        // the distance can explain the different outcome.
        var requests = new (ZoMessageType Kind, object Payload)[]
        {
            (TO_ANY_PICK_UP_DROPITEM, new ToAnyPickUpDropItem { PlaceItemUuid = pile.uuid, EntityUuid = Eves }),
            (TO_ANY_MOVE_STACK, new ToAnyMoveStack { SrcStackDesc = clay, TargetPackDesc = _eve.Colonist.GetBackpackDesc() }),
            (TO_ANY_ADD_DROP_ITEM,
                new ToAnyAddDropItem { StackDesc = water, Stack = Piece(water, 4), Pos = pond.Unit, Team = "eve" }),
            (TO_ANY_TRADE, Deal([], [Pack(coal, 5)], coal.BackpackDesc)),
            (TO_ANY_CHANGE_MONEY, new ToAnyChangeMoney { ChangeUuid = Eves, MoneyChanged = -StylistFee }),
            (TO_ANY_HIRE_MEMBER,
                new ToAnyHireMember { EntityUuid = villager.uuid, HireBossUuid = Eves, HireTeam = "eve" }),
        };

        AssertHarmless(requests);
        // Each request is refused once and in order. Paying the stylist names no target that could
        // be out of reach, so it has a reason of its own.
        Assert.Equal(
            [.. requests.Select(request => $"Refuse {request.Kind} From eve: "
                + (request.Kind == TO_ANY_CHANGE_MONEY ? "No Stylist Is Within Reach" : "It Is Out Of Reach"))],
            Server.Refusals);

        // Walked up to them, the colonist gets each.
        MoveTo(_eve.Colonist, there + new Int2(1, 1));
        // Holds Eve's money just before each request. The payment to the stylist is at index 4 and
        // the hire at index 5, so money[4] - money[5] is the fee alone, without the cost of the
        // trade or the hire.
        var money = new List<int>();
        foreach (var (kind, payload) in requests)
        {
            money.Add(_eve.User.Money);
            // The payloads are held as object, so the runtime type is passed to have their real
            // fields written.
            _eve.SendData(kind, MessagePackSerializer.Serialize(payload.GetType(), payload, ZoSerializer.Options));
            Server.Tick(3);
        }

        Assert.Equal(
            (3f, 3f, 0f, 5f, StylistFee, "eve"),
            (Server.Count(_eve.Colonist, "stone"), Server.Count(_eve.Colonist, "clay"), Server.Count(pond, "water"),
                Server.Count(_eve.Colonist, "coal"), money[4] - money[5], Entity(villager).TeamName));
        // The water taken from the pond was asked for as a drop, so all 4 of it lies in a pile of
        // Eve's team and not in her backpack.
        Assert.Equal(4f, Piles.Where(pile => pile.IsInPlan("eve")).Sum(pile => Server.Count(pile, "water")));
    }

    [Fact]
    public void A_teams_crop_harvested_at_a_word_leaves_the_teams_pile_for_anyone_to_pick_up()
    {
        var crop = Server.Place("mapPrefabs/CornBig", new Int2(6, 9), "eve");
        crop.GetMachine()!.Formulas[0].Cost = 1 / 80f;
        Server.Give(crop, "water", 5, index: 0);
        Server.TickUntil(() => crop.MachineType == ZoMachineType.collectable, maxTicks: 1000);
        Server.Actor.ProcessUpdateCtrlMode(new ToAnyUpdateCtrlMode { EntityUuid = Eves, NewState = ControlState.Manual });

        var harvest = new OperateMachineBuilder().BuildCmd(new([crop.uuid], Eves));
        _eve.Request(TO_SERVER_ADD_TASK_CMD, new ToServerAddTaskCmd { Commands = [harvest] });
        // The colonist needs many ticks to walk there and harvest; the first pile to appear is the
        // result.
        Server.TickUntil(() => Piles.Any(), maxTicks: 1000);

        var pile = Assert.Single(Piles);
        // The pile belongs to the team of the crop, and still Ann can take it below.
        Assert.Equal(["eve"], RoomDataActor.OwnersOf(pile));
        MoveTo(Ann.Colonist, pile.Unit);
        Ann.Request(
            TO_ANY_PICK_UP_DROPITEM,
            new ToAnyPickUpDropItem { PlaceItemUuid = pile.uuid, EntityUuid = Ann.Colonist.uuid });
        Assert.DoesNotContain(pile, PlaceItems);
        Assert.True(Server.Count(Ann.Colonist, "corn") > 0);
    }

    [Fact]
    public void Impossible_numbers_are_refused()
    {
        // Only 5 berries are held, so using 6 is refused just as the bad counts are.
        var berries = Server.Give(_eve.Colonist, "berry", 5);
        var sword = Server.Give(_eve.Colonist, "base_sword_01").StackUuid;

        // Values such as 77, 99 and -1 are cast into enums that need not define them. C# does not
        // check such a cast, so they reach the server as plain numbers. The same goes for counts,
        // indexes, directions and positions beyond what the world has.
        AssertHarmless(
        [
            .. BadCounts.Select(count => (TO_ANY_ADD_DROP_ITEM, (object)Drop(count))),
            .. BadCounts.Append(6).Select(count => (TO_ANY_USE_ITEM, (object)new ToAnyUseItem
            {
                OwnerUuid = Eves,
                Stack = Piece(berries, count),
            })),
            .. new[] { -1, float.NaN, float.PositiveInfinity }.Select(
                amount => (TO_ANY_UPDATE_STORAGE_DESC, (object)Filter(new() { ["wood"] = amount }))),
            (TO_ANY_MOVE_STACK,
                new ToAnyMoveStack { SrcStackDesc = _wood, TargetPackDesc = _coal.BackpackDesc, SrcCount = float.NaN }),
            (TO_ANY_CHANGE_MONEY, new ToAnyChangeMoney { ChangeUuid = Eves, MoneyChanged = 1 }),
            (TO_ANY_UPDATE_MACHINE_FORMULA,
                Formula(MachineFormulaUpdateEvent.UDPATE_PLAN_COUNT) with { PlanCount = -1 }),
            (TO_ANY_UPDATE_MACHINE_FORMULA, Formula(MachineFormulaUpdateEvent.SWITCH_REMAIN) with { IndexA = -1 }),
            (TO_ANY_UPDATE_MACHINE_FORMULA, Formula(MachineFormulaUpdateEvent.SWAP) with { IndexB = 999 }),
            (TO_ANY_UPDATE_MACHINE_FORMULA, Formula((MachineFormulaUpdateEvent)77)),
            (TO_ANY_EQUIP_ITEM,
                new ToAnyEquipItem { EntityUuid = Eves, EquipStackUuid = sword, EquipSlot = EquipSlot.EQUIP_SLOT_END }),
            (TO_ANY_REMOVE_EQUIP, new ToAnyRemoveEquip { EntityUuid = Eves, Slot = (EquipSlot)(-1) }),
            (TO_ANY_CHANGE_ENTITY_PRIORITY, new ToAnyChangeEntityPriority { EntityUuid = Eves, PoiType = (PoiType)99 }),
            (TO_ANY_DEL_TAG_POI, new ToAnyDelTagPoi { Team = "eve", PoiTypeTag = (PoiType)99 }),
            (TO_ANY_CHANGE_BODY,
                new ToAnyChangeBody { EntityUuid = Eves, ChangePart = (ZoBodyPart)99, NewPartPath = "x" }),
            (TO_SERVER_ADD_PLACE_ITEM, Build(new PlaceItem { templateUuid = Wall, Dir = 6 })),
            (TO_SERVER_ADD_PLACE_ITEM, Build(new PlaceItem { templateUuid = Mine }) with { UnitsPos = [new(63, 0)] }),
            (TO_SERVER_ADD_PLACE_ITEM,
                new ToServerAddPlaceItem { Template = Wall, UnitsPos = [new(900, 0), new(1 << 21, 5)] }),
            (TO_ANY_ADD_DROP_ITEM, Drop(1) with { Pos = new Int2(900, 0) }),
        ]);
    }

    [Fact]
    public void Unknown_ids_and_nil_lists_are_refused()
    {
        // Each half of a descriptor is broken once: here a real backpack with an unknown stack,
        // below a backpack whose owner does not exist.
        var lost = new ItemStackDesc(_wood.BackpackDesc, Unknown);
        var nowhere = BackpackDesc.OfEntity(Unknown);

        // Lists are left null or hold a null element. The null! only silences the compiler; the
        // null is still serialized, so the server receives it whatever the declared types say.
        AssertHarmless(
            (TO_ANY_MOVE_STACK, new ToAnyMoveStack { SrcStackDesc = lost, TargetPackDesc = _coal.BackpackDesc }),
            (TO_ANY_MOVE_STACK, new ToAnyMoveStack { SrcStackDesc = _wood, TargetPackDesc = nowhere }),
            (TO_ANY_ADD_DROP_ITEM, Drop(1) with { StackDesc = lost }),
            (TO_ANY_ADD_DROP_ITEM, Drop(1) with { Stack = null }),
            (TO_ANY_PICK_UP_DROPITEM, new ToAnyPickUpDropItem { PlaceItemUuid = _chest.uuid, EntityUuid = Eves }),
            (TO_ANY_TRADE, Deal(null, null, _coal.BackpackDesc)),
            (TO_ANY_TRADE, Deal([Pack(_wood, 1)], [], nowhere)),
            (TO_SERVER_ADD_PLACE_ITEM, Build(new PlaceItem { templateUuid = Unknown })),
            (TO_SERVER_ADD_PLACE_ITEM, new ToServerAddPlaceItem { Template = Wall }),
            (TO_ANY_UPDATE_STORAGE_DESC, Filter(null)),
            (TO_ANY_ADD_POI, new ToAnyAddPoi { TeamName = "eve" }),
            (TO_ANY_DEL_POI, new ToAnyDelPoi { TeamName = "eve", UuidList = [null!] }),
            (TO_ANY_MARK_AS_ENEMY, new ToAnyMarkAsEnemy { EntityUuid = Eves, Targets = [null!] }),
            (TO_SERVER_ADD_TASK_CMD, new ToServerAddTaskCmd { Commands = [null!, new() { EntityUuid = Eves }] }),
            (TO_ANY_RESEARCH_NODE, new ToAnyResearchNode { Team = "eve", NodeUuid = Unknown }),
            (TO_ANY_SCAN_ORE, Scan(Unknown, [HideIronBaseUnitChecker.Id])),
            (TO_ANY_SCAN_ORE, Scan(_wood.StackUuid!, null)),
            (TO_ANY_EQUIP_ITEM, new ToAnyEquipItem { EntityUuid = Eves, EquipStackUuid = Unknown }),
            (TO_ANY_CHANGE_BODY, new ToAnyChangeBody { EntityUuid = Eves, NewPartPath = Unknown }));
    }

    /// <summary>
    /// An empty array stands in for each payload. MessagePack reads it as an object without a
    /// single field, so the server has to cope with nulls and defaults throughout.
    /// </summary>
    [Fact]
    public void Requests_with_every_field_left_out_are_refused() => AssertHarmless(
    [
        .. new[]
        {
            TO_SERVER_UPDATE_ENTITY_BIND, TO_ANY_REANIMATE_ENTITY, TO_ANY_CHANGE_ENTITY_PRIORITY,
            TO_SERVER_ADD_TEAM_MEMBER, TO_SERVER_ASK_CMD, TO_SERVER_ASK_MACHINE, TO_ANY_ADD_DROP_ITEM,
            TO_SERVER_REMOVE_PLACEITEM, TO_ANY_ASK_DROPITEM, TO_ANY_PICK_UP_DROPITEM, TO_ANY_UPDATE_MACHINE_FORMULA,
            TO_ANY_UPDATE_CTRL_MODE, TO_ANY_ADD_POI, TO_ANY_DEL_POI, TO_ANY_MARK_AS_ENEMY, TO_ANY_DEL_TAG_POI,
            TO_ANY_CHANGE_MACHINE_TYPE, TO_ANY_CHANGE_MONEY, TO_ANY_TRADE, TO_ANY_HIRE_MEMBER,
            TO_SERVER_REFRESH_MAHCINE_POI, TO_ANY_UPDATE_STORAGE_DESC, TO_ANY_SCAN_ORE, TO_ANY_CHANGE_BODY,
            TO_ANY_RESEARCH_NODE, TO_ANY_USE_ITEM, TO_ANY_ASK_REALTIME_DATA, TO_SERVER_TRIGGER_ATK, TO_ANY_EQUIP_ITEM,
            TO_ANY_REMOVE_EQUIP, TO_ANY_MOVE_STACK, TO_SERVER_ADD_PLACE_ITEM, TO_SERVER_ADD_TASK_CMD,
            TO_ANY_REMOVE_TEMP_TASK_CMD, TO_ANY_CLEAR_TEMP_TASK_CMD, TO_ANY_REMOVE_AUTO_TASK_CMD,
        }.Select(kind => (kind, (object)Array.Empty<int>())),
    ]);

    [Fact]
    public void A_sale_is_priced_by_the_stack_as_it_is_whatever_quality_the_player_claims()
    {
        var gilded = Pack(_wood, 4);
        // Only the claimed quality is changed; the stack in the backpack stays as it is.
        gilded.ExpectedStack!.Quality = LevelQuality.Legendary;

        Trade([gilded], []);

        // Four wood bring 12 coins, 3 apiece, which is the price of the real stack.
        Assert.Equal((500 + 12, 6), (_eve.User.Money, Server.Count(_eve.Colonist, "wood")));
    }

    [Fact]
    public void A_trade_pays_only_for_what_really_changes_hands()
    {
        var anns = Server.Give(Ann.Colonist, "crystal", 5);

        // None of these may bring a coin: a null entry, goods of Ann's and of the trader's offered
        // as if Eve sold them, an amount too small to count, and the bad counts.
        Trade([null!, Pack(anns, 5), Pack(_coal, 5), Pack(_wood, 1e-7f),
            .. BadCounts.Select(count => Pack(_wood, count))], []);
        Assert.Equal(
            (500, 10, 5),
            (_eve.User.Money, Server.Count(_eve.Colonist, "wood"), Server.Count(Ann.Colonist, "crystal")));

        // The same stack is listed twice with 4 each. It is sold once, so 4 wood leave for 12
        // coins.
        Trade([Pack(_wood, 4), Pack(_wood, 4)], []);
        Assert.Equal((512, 6), (_eve.User.Money, Server.Count(_eve.Colonist, "wood")));

        // Buying "99" of the trader's 4 wood must not bring back the 6 that are sold into that stack first.
        Trade([Pack(_wood, 6)], [Pack(Server.Give(_trader, "wood", 0), 99)]);
        // Selling 6 brings 18, and the trader's 4 from the sale before are bought back at 4 coins
        // apiece for 16, which makes 514. The Give of 0 adds nothing and only yields the
        // descriptor of the trader's stack.
        Assert.Equal((512 + 18 - 16, 4), (_eve.User.Money, Server.Count(_eve.Colonist, "wood")));
    }

    [Fact]
    public void A_drop_is_what_left_the_backpack_whatever_the_request_calls_it()
    {
        _eve.Request(
            TO_ANY_ADD_DROP_ITEM,
            Drop(1) with { Stack = new ItemStack("crystal", 3) { Quality = LevelQuality.Legendary } });

        var dropped = Assert.Single(Assert.Single(Piles).GetMachine()!.GetOutputBackpack().IterStacks());
        // The count of 3 is taken from the request, while the item and its quality come from the
        // stack the descriptor names.
        Assert.Equal(("wood", 3, LevelQuality.Awful), (dropped.ItemName, dropped.ItemCount, dropped.Quality));
    }

    [Fact]
    public void A_building_comes_with_its_templates_stock_recipes_and_plans()
    {
        // A deep copy, so that filling it with crystals and changing its recipe leaves Ann's own
        // bench alone.
        var forged = ZoTools.DeepCopy(_bench);
        var machine = forged.GetMachine()!;
        machine.GetOutputBackpack().TryAddStack(new ItemStack("crystal", 99), out _);
        machine.Formulas[0].ExpectedOutputTags = [new ItemStack("crystal", 99)];

        _eve.Request(TO_SERVER_ADD_PLACE_ITEM, Build(forged));

        var built = PlaceItems.Single(item => item.Unit == new Int2(6, 6));
        Assert.Equal(0, Server.Count(built, "crystal"));
        Assert.DoesNotContain(built.GetMachine()!.Formulas[0].ExpectedOutputTags, stack => stack.ItemName == "crystal");
        // The copy still carries Ann's plan from the bench, but the new building belongs to the
        // plan of Eve's team alone.
        Assert.Equal(["eve"], built.PlanDict.Keys);
    }

    /// <summary>
    /// Sends an unchanged item made from the template, as an honest client would when laying a
    /// building.
    /// </summary>
    private static ToServerAddPlaceItem Lay(string building, Int2 unit) => new()
    {
        Template = building,
        UnitsPos = [unit],
        Item = TemplateMgr.Instance.placeItemTemplates.CreateItemFrom(building),
        Teams = ["eve"],
    };

    /// <summary>
    /// Drops three pieces through the actor, past the checks on requests. Without teams the pile is
    /// nobody's. Single throws unless exactly one pile lies on the unit, so the place must be free
    /// beforehand.
    /// </summary>
    private PlaceItem Pile(string itemName, Int2 unit, params string[] teams)
    {
        Server.Actor.AddDropItem(new ItemStack(itemName, 3), unit, [.. teams]);
        return Piles.Single(pile => pile.Unit == unit);
    }

    /// <summary>A pile's unit, item and count, the count to four places.</summary>
    private static string Describe(PlaceItem pile) =>
        Assert.Single(pile.GetMachine()!.GetOutputBackpack().IterStacks()) is var stack
            ? $"{pile.Unit} {stack.ItemName} {Math.Round(stack.ItemCount, 4).ToString(CultureInfo.InvariantCulture)}"
            : "";

    /// <summary>Eve's order to water the item, as the selection card's Water gives it.</summary>
    private TaskCommand Watering(PlaceItem crop) =>
        new MoveToWaterPlantBuilder().BuildCmd(new(crop.uuid, Eves, SendTip: false, crop.Unit));

    /// <summary>
    /// The command type is the same whatever the task, so a task to pick up or to store travels
    /// under it too. The refusal therefore has to come from the task itself.
    /// </summary>
    private TaskCommand Once<T>(T task) where T : BTNode, IEntityNode =>
        TaskCommand.Once(ZoCommandType.OPERATE_MACHINE, Eves, task.For(Eves));

    /// <summary>
    /// Returns the object that the world holds now under this id, which after a restart is not the
    /// one passed in.
    /// </summary>
    private Entity Entity(Entity entity) => Server.World._entityMgr.GetItem(entity.uuid)!;

    /// <summary>
    /// Sends the whole item as the client describes it, with its machine and plans, and without a
    /// separate template name.
    /// </summary>
    private static ToServerAddPlaceItem Build(PlaceItem item) =>
        new() { Item = item, UnitsPos = [new(6, 6)], Teams = ["eve"] };

    /// <summary>
    /// The team varies, but the boss named is Ann's colonist in both cases.
    /// </summary>
    private ToAnyHireMember HireAtAnnsCost(string team) =>
        new() { EntityUuid = _trader.uuid, HireTeam = team, HireBossUuid = Ann.Colonist.uuid, HirePrice = 9 };

    private ToAnyScanOre Scan(string scanner, List<string>? ores) =>
        new() { WhoScan = Eves, ScannerStackUuid = scanner, HideItems = ores };

    private ToAnyAddDropItem Drop(float count) =>
        new() { StackDesc = _wood, Stack = Piece(_wood, count), Pos = new Int2(7, 7), Team = "eve" };

    private ToAnyUpdateMachineFormula Formula(MachineFormulaUpdateEvent change) =>
        new() { ItemUuid = _bench.uuid, UpdateEvent = change };

    private ToAnyUpdateStorageDesc Filter(Dictionary<string, float>? amounts) =>
        new() { ItemUuid = _chest.uuid, DescDict = amounts is null ? null : new(amounts) };

    private void Trade(List<StackDescPack> sold, List<StackDescPack> bought) =>
        _eve.Request(TO_ANY_TRADE, Deal(sold, bought, _coal.BackpackDesc));

    /// <summary>
    /// The left side is Eve's, since its backpack is the one that holds her wood. The left list is
    /// thus what she sells and the right list what she buys from the partner.
    /// </summary>
    private ToAnyTrade Deal(List<StackDescPack>? sold, List<StackDescPack>? bought, BackpackDesc partner) =>
        new()
        {
            LeftList = sold,
            RightList = bought,
            LeftBackpackDesc = _wood.BackpackDesc,
            RightBackpackDesc = partner,
        };

    /// <summary>Each request leaves the world as it was, reaches no other player and raises nothing.</summary>
    private void AssertHarmless(params (ZoMessageType Kind, object Payload)[] requests)
    {
        // Lets the effects of the test's own preparations run out, so they are not taken for
        // effects of the first request.
        Server.Tick(5);
        Ann.Clear();
        var before = Snapshot();
        // Each request gets a tick and is compared with the same first snapshot, so the failure
        // message names the first request that changed something.
        foreach (var (index, (kind, payload)) in requests.Index())
        {
            // Serialized by its runtime type and sent as raw bytes, which allows payloads that do
            // not match the kind, such as an empty array.
            _eve.SendData(kind, MessagePackSerializer.Serialize(payload.GetType(), payload, ZoSerializer.Options));
            Server.Tick();

            var request = $"Request {index}, {kind},";
            Assert.True(before.SequenceEqual(Snapshot()), $"{request} changed the world.");
            // The time of day is sent by the clock and not in answer to a request, so it is the
            // one message Ann may get.
            Assert.True(
                Ann.Received.All(message => message.Kind() == TO_CLIENT_SYNC_DAY_TIME), $"{request} reached Ann.");
            // A refusal is the expected answer and may be logged; only a line that tells of an
            // exception counts as a failure.
            Assert.False(
                Server.Errors.Any(line => line.Contains("Exception")),
                $"{request} raised: {Server.Errors.LastOrDefault()}");
        }

        // Refused requests must not cost Eve her connection, or the later ones in the list would
        // have tested nothing.
        Assert.False(_eve.IsClosed);
    }

    /// <summary>
    /// Sorted by id so that the order of storage does not matter. Of an entity only the listed
    /// fields count; position is not among them, so a creature that walks is no change. To guard a
    /// further field, add it to the tuple, provided it stays the same over idle ticks.
    /// </summary>
    private byte[] Snapshot() =>
    [
        .. PlaceItems.OrderBy(item => item.uuid).SelectMany(ZoSerializer.Serialize),
        .. Entities.OrderBy(entity => entity.uuid).SelectMany(entity => ZoSerializer.Serialize(
            (entity.Backpack, entity.Money, entity.TeamName, entity.TaskPriorities, entity.BodyParts,
                entity.HateValues, entity.ControlState))),
        .. new[] { Ann, _eve }.SelectMany(client => ZoSerializer.Serialize(client.User)),
    ];
}
