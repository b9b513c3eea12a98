/*
 * Sends requests to a simulated server from three clients and checks both the outcome and who was
 * told of it. Most tests act as Ann, then read the world directly and count the messages of one
 * kind at the clients. Those counts run from the constructor's clear, so a test that sends several
 * requests counts them together. Tests of what is saved restart the server, join again and look
 * the things up anew. Villager, HireTalk and Hire set up and send the hiring requests.
 */
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Simulation;

/// <summary>Everyday requests: Bob stands beside Ann and sees her work, Cat is chunks away and does not.</summary>
public sealed class TwoPlayerTests : ColonyScene
{
    private readonly TestClient _bob;
    private readonly TestClient _cat;

    /// <summary>What the hiring talk of the shipped content asks.</summary>
    private const int HirePrice = 300;

    public TwoPlayerTests()
    {
        _bob = JoinAt("bob", new Int2(8, 8));
        _cat = JoinAt("cat", new Int2(300, 0));
        // Joining brings messages of its own; without this they would be counted in the tests
        // below.
        foreach (var client in new[] { Ann, _bob, _cat })
            client.Clear();
    }

    [Fact]
    public void A_building_site_is_announced_unit_by_unit_and_keeps_the_panels_choices()
    {
        Ann.ResearchEverything();
        var site = TemplateMgr.Instance.placeItemTemplates.CreateItemFrom(Mine)!;
        (site.MachineType, site.isCollider, site.Dir) = (ZoMachineType.scaffolding, false, 4);
        // The choice is stored under the normal machine although the site is still scaffolding, so
        // the server has to keep data for a state that the building is not in yet.
        site.MachineData![ZoMachineType.normal].ExtraProps[MachineProps.MineFactoryFactor] = new() { ints = [5] };

        Ann.Request(
            TO_SERVER_ADD_PLACE_ITEM,
            new ToServerAddPlaceItem { Item = site, UnitsPos = [new(4, 0)], Teams = ["ann"] });

        var placed = Assert.Single(PlaceItems);
        Assert.Equal((ZoMachineType.scaffolding, false, 4), (placed.MachineType, placed.isCollider, placed.Dir));
        Assert.Equal([5], placed.MachineData![ZoMachineType.normal].ExtraProps[MachineProps.MineFactoryFactor].ints);
        // The server gives the building a uuid of its own, so the one on the client's copy cannot
        // be used to find it.
        Assert.NotEqual(site.uuid, placed.uuid);
        Assert.True(placed.IsInPlan("ann"));
        // Ann and Bob get seven messages each for this single place item.
        AssertOnlyNeighboursHeard(TO_CLIENT_ADD_PLACE_ITEM, times: 7);
    }

    [Fact]
    public void A_chest_is_filled_and_filtered_and_is_so_after_a_restart()
    {
        var chest = Server.Place(Crate, new Int2(40, 0), "ann");
        // Makes the chest one that was read back from the save, so the second restart shows
        // whether changes to a loaded building are written.
        Server.Restart();
        var ann = Server.Join("ann");
        var wood = Server.Give(ann.Colonist, "wood", 10);

        ann.Request(
            TO_ANY_MOVE_STACK,
            new ToAnyMoveStack { SrcStackDesc = wood, TargetPackDesc = TestServer.BackpackOf(chest), SrcCount = 4 });
        ann.Request(
            TO_ANY_UPDATE_STORAGE_DESC,
            new ToAnyUpdateStorageDesc { ItemUuid = chest.uuid, DescDict = new() { ["wood"] = 30 } });
        Server.Restart();
        ann = Server.Join("ann");

        // Four of the ten wood were moved, so six stay with the colonist.
        Assert.Equal((6, 4), (Server.Count(ann.Colonist, "wood"), Server.Count(chest, "wood")));
        // The filter is kept as the expected input of the machine's first formula, where the 30
        // that was sent is held as a float.
        var filter = Assert.Single(PlaceItems).GetMachine()!.Formulas[0].ExpectedInputTags;
        Assert.Equal(KeyValuePair.Create("wood", 30f), Assert.Single(filter!));
        Assert.Empty(Server.Errors);
    }

    /// <summary>Nobody stands in the bench's chunk, so nothing but the change itself can have it saved.</summary>
    [Theory]
    [InlineData("plan count")]
    [InlineData("machine type")]
    [InlineData("unplan")]
    public void A_buildings_settings_changed_where_nobody_moved_are_so_after_a_restart(string change)
    {
        // Cut down for wood: work that the team's index lists, so the plan outlasts a restart.
        var bench = Server.Place(Workbench, new Int2(40, 0));
        Server.Actor.ProcessChangeMachineType(
            new ToAnyChangeMachineType { TargetItemUuid = bench.uuid, TargetType = ZoMachineType.collectable });
        Server.Actor.ProcessAddPoi(new ToAnyAddPoi { TeamName = "ann", ItemList = [bench.uuid] });
        // Saves the prepared bench, so that what differs after the next restart can come from
        // nothing but the one request in between.
        Server.Restart();
        var ann = Server.Join("ann");

        if (change == "plan count")
        {
            ann.Request(TO_ANY_UPDATE_MACHINE_FORMULA, new ToAnyUpdateMachineFormula
            {
                ItemUuid = bench.uuid,
                UpdateEvent = MachineFormulaUpdateEvent.UDPATE_PLAN_COUNT,
                PlanCount = 7,
            });
        }
        else if (change == "machine type")
        {
            ann.Request(TO_ANY_CHANGE_MACHINE_TYPE, new ToAnyChangeMachineType
            {
                TargetItemUuid = bench.uuid,
                Team = "ann",
                TargetType = ZoMachineType.normal,
            });
        }
        else
        {
            ann.Request(TO_ANY_DEL_POI, new ToAnyDelPoi { TeamName = "ann", UuidList = [bench.uuid] });
        }

        Server.Restart();
        Server.Join("ann");

        var reopened = Assert.Single(PlaceItems, item => item.uuid == bench.uuid);
        // Each change must leave the other two settings alone. Turning the bench back to normal,
        // for one, does not take it out of the plan.
        var (planCount, machineType, isPlanned) = change switch
        {
            "plan count" => (7, ZoMachineType.collectable, true),
            "machine type" => (0, ZoMachineType.normal, true),
            _ => (0, ZoMachineType.collectable, false),
        };
        Assert.Equal(machineType, reopened.MachineType);
        // Read from the collectable data in all three cases, even when the bench is now normal. A
        // missing formula gives null, which does not equal 0, so it fails instead of passing for
        // an untouched count.
        Assert.Equal(planCount, reopened.MachineData![ZoMachineType.collectable].Formulas.FirstOrDefault()?.PlanCount);
        Assert.Equal(isPlanned, reopened.IsInPlan("ann"));
        Assert.Empty(Server.Errors);
    }

    [Fact]
    public void Water_that_a_pond_filled_is_any_players_to_take()
    {
        // No team is given for the pond, and that is what leaves its water open to both players.
        var pond = Server.Place("BiomesPrefab/Normal/pond", new Int2(4, 4));
        var water = Server.Give(pond, "water", 8);

        Ann.Request(TO_ANY_MOVE_STACK, new ToAnyMoveStack
        {
            SrcStackDesc = water,
            TargetPackDesc = Ann.Colonist.GetBackpackDesc(),
            SrcCount = 5,
        });
        // No SrcCount is set, and Bob gets all that is left: 8 less Ann's 5 makes 3. The same
        // stack description still serves after Ann has taken her part.
        _bob.Request(TO_ANY_MOVE_STACK, new ToAnyMoveStack
        {
            SrcStackDesc = water,
            TargetPackDesc = _bob.Colonist.GetBackpackDesc(),
        });

        Assert.Equal(
            (5, 3, 0),
            (Server.Count(Ann.Colonist, "water"), Server.Count(_bob.Colonist, "water"), Server.Count(pond, "water")));
        Assert.Empty(Server.Errors);
    }

    /// <summary>Buildings that offer no work once built are kept to their team as those that do.</summary>
    [Theory]
    [InlineData("BiomesPrefab/Building/wood_wall")]
    [InlineData("BiomesPrefab/Building/torch")]
    [InlineData("BiomesPrefab/Building/lamp")]
    [InlineData("BiomesPrefab/Building/wind_turbine")]
    [InlineData("BiomesPrefab/Building/reactor")]
    public void Another_player_may_not_tear_down_what_offers_no_work(string template)
    {
        var building = Server.Place(template, new Int2(4, 4), "ann");
        // Noted before the requests, because the building is the server's live object and would
        // show a changed type afterwards.
        var type = building.MachineType;

        _bob.Request(TO_ANY_CHANGE_MACHINE_TYPE, new ToAnyChangeMachineType
        {
            TargetItemUuid = building.uuid,
            Team = "bob",
            TargetType = ZoMachineType.collectable,
        });
        // The second way to the same end: planning the building for Bob without changing its type
        // first. Both requests must be refused, hence the two refusals counted below.
        _bob.Request(TO_ANY_ADD_POI, new ToAnyAddPoi { TeamName = "bob", ItemList = [building.uuid] });

        Assert.Equal((type, false), (building.MachineType, building.IsInPlan("bob")));
        Assert.Equal(2, Server.Refusals.Count(line => line.EndsWith("It Names A Thing Of Another Team")));
        Assert.Empty(Server.Errors);
    }

    [Fact]
    public void What_one_drops_beside_a_wall_another_player_picks_up()
    {
        var wall = Server.Place(Wall, new Int2(3, 0));
        var berries = Server.Give(Ann.Colonist, "berry", 5);

        // Asks to drop 99 of the 5 berries held, on the wall's own unit. The drop is cut to the 5
        // that exist, and the pile lands on one of the seats around the wall.
        Ann.Request(
            TO_ANY_ADD_DROP_ITEM,
            new ToAnyAddDropItem { StackDesc = berries, Stack = Piece(berries, 99), Pos = wall.Unit, Team = "ann" });
        var pile = Assert.Single(Piles);
        Assert.Contains(pile.Unit, wall.GetAroundSeatsInWorld());

        _bob.Request(
            TO_ANY_PICK_UP_DROPITEM,
            new ToAnyPickUpDropItem { PlaceItemUuid = pile.uuid, EntityUuid = _bob.Colonist.uuid });
        Assert.Empty(Piles);
        Assert.Equal((0, 5), (Server.Count(Ann.Colonist, "berry"), Server.Count(_bob.Colonist, "berry")));
        Assert.Empty(Server.Errors);
        AssertOnlyNeighboursHeard(TO_ANY_CHANGE_BACKPACK, times: 4);
        AssertOnlyNeighboursHeard(TO_CLIENT_REMOVE_PLACEITEM);
    }

    /// <summary>The quick drop lays a pile at the colonist's feet; another player's pick-up order takes it while she stays.</summary>
    [Fact]
    public void A_pick_up_order_takes_the_pile_that_its_dropper_stands_on()
    {
        var rations = Server.Give(Ann.Colonist, "berry", 5);
        Ann.Request(
            TO_ANY_ADD_DROP_ITEM,
            new ToAnyAddDropItem { StackDesc = rations, Stack = Piece(rations, 1), Pos = UnitOf(Ann.Colonist), Team = "ann" });
        var pile = Assert.Single(Piles);
        Assert.Equal(UnitOf(Ann.Colonist), pile.Unit);
        // On automatic work a manual order would wait, and the pile would still be there when the
        // ticks run out.
        SetMode(_bob.Colonist, ControlState.Manual);

        var collect = new PickUpDropItemBuilder().BuildCmd(new([new(pile.uuid, pile.Unit)], _bob.Colonist.uuid));
        _bob.Request(TO_SERVER_ADD_TASK_CMD, new ToServerAddTaskCmd { Commands = [collect] });
        // Bob first has to walk over from where he joined, so the test waits for the berry and
        // gives up after 1200 ticks.
        Server.TickUntil(() => Server.Count(_bob.Colonist, "berry") == 1, maxTicks: 1200);
        Assert.Empty(Piles);
        // Shows that Ann did not step aside: the pile was taken from under her.
        Assert.Equal(UnitOf(Ann.Colonist), pile.Unit);
    }

    /// <summary>
    /// The cases at 2159 and 2160 sit on either side of a boundary: one frame earlier the text
    /// still gives a number of days, and at 2160 it has none. Clay and stone answer with an empty
    /// text at the ages tried.
    /// </summary>
    [Theory]
    [InlineData("berry", 1200, "{0}天后开始老化", "0.05")]
    [InlineData("berry", 2159, "{0}天后开始老化", "0.01")]
    [InlineData("berry", 2160, "即将开始老化", "")]
    [InlineData("berry", 2400, "正在老化 {0}/天", "4")]
    [InlineData("clay", 1200, "", "")]
    [InlineData("clay", 2400, "", "")]
    [InlineData("stone", 1200, "", "")]
    public void Only_the_asker_hears_how_a_pile_ages(string item, int age, string text, string figure)
    {
        Server.Actor.AddDropItem(new ItemStack(item, 5), new Int2(3, 0), "ann");
        var pile = Assert.Single(Piles);
        // Sets the clock straight to the wanted age, counted from the frame that the pile's
        // machine last noted, instead of running that many ticks.
        Server.Frame = pile.GetMachine()!.LastFrameCount + age;

        var answer = Ann.Ask<ToAnyAskDropItem>(
            TO_ANY_ASK_DROPITEM, new ToAnyAskDropItem { PlaceItemUuid = pile.uuid }, TO_ANY_ASK_DROPITEM);

        // The expected text goes through the same translation as the answer before the figure is
        // put in. An empty text skips the lookup.
        Assert.Equal(text.Length == 0 ? "" : GlobalCfg.GetText(text).Replace("{0}", figure), answer.Desc);
        Assert.Equal(0, _bob.Count(TO_ANY_ASK_DROPITEM));
    }

    /// <summary>
    /// Ann owes 10 after her wood is set against the coal, so 10 is just enough and 9 is one short.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void A_trade_settles_the_difference_or_does_not_happen(int annsMoney, bool happens)
    {
        var trader = Bystander(new Int2(3, 0), "NPCMale");
        (Ann.User.Money, trader.Money) = (annsMoney, 100);
        var (wood, coal) = (Server.Give(Ann.Colonist, "wood", 20), Server.Give(trader, "coal", 4));

        // Ten wood sell at 3; four coal, all there is of the nine asked for, cost 7 and half as much again.
        Ann.Request(TO_ANY_TRADE, new ToAnyTrade
        {
            LeftList = [Pack(wood, 10)],
            RightList = [Pack(coal, 9)],
            LeftBackpackDesc = wood.BackpackDesc,
            RightBackpackDesc = coal.BackpackDesc,
        });

        // The wood brings 10 times 3, or 30. A coal at 7 and half again is 10.5 and counts as 10,
        // so four come to 40 and the difference of 10 passes from Ann to the trader.
        Assert.Equal(happens ? (0, 110) : (annsMoney, 100), (Ann.User.Money, trader.Money));
        Assert.Equal(
            happens ? (10, 4) : (20, 0), (Server.Count(Ann.Colonist, "wood"), Server.Count(Ann.Colonist, "coal")));
        AssertOnlyNeighboursHeard(TO_ANY_CHANGE_MONEY, times: happens ? 2 : 0);
    }

    [Fact]
    public void A_hired_villager_is_paid_its_price_guards_its_boss_and_is_not_to_be_had_again()
    {
        var villager = Villager(new Int2(3, 0));
        Ann.User.Money = HirePrice - 1;

        // The price is the one the villager's talk names, whatever the request offers.
        Assert.Equal(GlobalCfg.GetText("钱不够"), Hire(Ann, villager, 0).Info);
        // The player is told that there is nobody to hire, while the server's log gives the
        // reason: this bystander has no talk that offers it.
        Assert.Equal(GlobalCfg.GetText("雇佣对象不存在"), Hire(Ann, Bystander(new Int2(3, 3), "NPCMale"), 0).Info);
        Assert.Equal(["Refuse TO_ANY_HIRE_MEMBER From ann: Not For Hire"], Server.Refusals);
        // Drops the refusal just checked, so that the empty error list demanded at the end speaks
        // for the hires that follow.
        Server.Sandbox.ClearErrors();
        Assert.Equal(0, _bob.Count(TO_ANY_HIRE_MEMBER));
        (Ann.User.Money, _bob.User.Money) = (HirePrice + 30, HirePrice);
        // Ann has 330 and offers 50, yet 300 is taken, which leaves the 30 checked below.
        Assert.True(Hire(Ann, villager, 50).Success);
        // Brings Bob next to the villager and leaves him money enough, so the refusal comes from
        // the team already joined.
        MoveTo(_bob.Colonist, new Int2(3, 1));
        Assert.Equal(GlobalCfg.GetText("我已经加入其他队伍了"), Hire(_bob, villager, 0).Info);

        Assert.Equal((30, "ann"), (Ann.User.Money, villager.TeamName));
        Assert.Equal((ControlState.Guard, Ann.Colonist.uuid), (villager.ControlState, villager.GuardTarget));
        Assert.True(Server.Actor.AOIChunkLoader.ContainsKey(villager.uuid));
        // Unlike most changes here, a successful hire reaches even Cat. The failed attempts before
        // it sent her nothing.
        Assert.Equal(1, _cat.Count(TO_ANY_HIRE_MEMBER));
        Assert.Empty(Server.Errors);
    }

    /// <summary>Two talks offer one villager for hire, at 50 and at 80: the client asks the price of the one answered.</summary>
    [Fact]
    public void A_villager_is_hired_at_the_price_of_the_talk_that_offered_it()
    {
        // The talks go into the template manager that is shared through its Instance, so they are
        // removed in the finally block even when an assertion fails.
        string[] talks = [HireTalk(50), HireTalk(80)];
        try
        {
            // Each pair is Ann's money and her offer. Select is lazy, so ToList is needed to carry
            // out the hires here, in order, while the talks still exist. With 51 Ann can afford
            // the talk at 50 but not the one at 80.
            var paid = new[] { (51, 50), (100, 80), (100, 0) }.Select((hire, i) =>
            {
                Ann.User.Money = hire.Item1;
                var answer = Hire(Ann, Villager(new Int2(i - 1, 3), talks), hire.Item2);
                return (answer.Success, hire.Item1 - Ann.User.Money);
            }).ToList();

            // A price that no talk names is the dearest one's.
            Assert.Equal([(true, 50), (true, 80), (true, 80)], paid);
        }
        finally
        {
            foreach (var talk in talks)
                TemplateMgr.Instance.ChatTemplates.RemoveItem(talk);
        }
    }

    [Fact]
    public void A_team_is_full_at_seven_and_a_negative_price_pays_nothing_out()
    {
        // Money for seven hires, so the seventh fails for want of room and not of money.
        Ann.User.Money = 7 * HirePrice;

        var answers = Enumerable.Range(0, 7).Select(i => Hire(Ann, Villager(new(i - 3, 2)), -1000)).ToList();

        Assert.Equal([true, true, true, true, true, true, false], answers.Select(answer => answer.Success));
        Assert.Equal(GlobalCfg.GetText("您的队伍人太多了"), answers[^1].Info);
        // Six hires at 300 leave 300 of the 2100. Had the offer of -1000 been honoured, Ann would
        // have gained money.
        Assert.Equal(HirePrice, Ann.User.Money);
    }

    [Fact]
    public void Research_is_paid_from_the_backpack_in_full_or_not_at_all()
    {
        var weaving = new ToAnyResearchNode { Team = "ann", NodeUuid = "tech_weaving" };
        var cost = TemplateMgr.Instance.ResearchNodes.GetItem("tech_weaving")!.Cost;
        // Each round asks before it hands over the next item, so each of these attempts lacks at
        // least one part of the cost.
        foreach (var (item, count) in cost)
        {
            Ann.Request(TO_ANY_RESEARCH_NODE, weaving);
            Assert.False(Ann.User.NodesResearched.ContainsKey("tech_weaving"));
            // One more than needed, so that a single piece of each left at the end proves the
            // exact cost was taken, and taken once.
            Server.Give(Ann.Colonist, item, count + 1);
        }

        Ann.Request(TO_ANY_RESEARCH_NODE, weaving);

        Assert.All(cost.Keys, item => Assert.Equal(1, Server.Count(Ann.Colonist, item)));
        // The single message belongs to the attempt that succeeded; the earlier ones announced
        // nothing.
        AssertOnlyNeighboursHeard(TO_ANY_RESEARCH_NODE);
        Server.Restart();
        Assert.True(Server.Join("ann").User.NodesResearched["tech_weaving"]);
    }

    [Fact]
    public void A_scan_reveals_the_vein_to_everybody_for_good_and_wears_the_scanner()
    {
        var context = new HideItemCheckerContext { Cfg = Server.Config, DataMgr = Server.World };
        // The expected units come from the same checker that the request names, so the test does
        // not depend on where the vein happens to lie.
        var vein = HideIronBaseUnitChecker.CalcChunkIronUnit(new Int2(0, 0), 2, context);
        var scanner = Server.Give(Ann.Colonist, "geo_scanner");

        // Holds two values that the server must not take as they come: the radius is cut to 10,
        // and the unknown ore adds nothing to the results.
        Ann.Request(TO_ANY_SCAN_ORE, new ToAnyScanOre
        {
            Center = vein.First(),
            Radius = int.MaxValue,
            HideItems = [HideIronBaseUnitChecker.Id, "no such ore"],
            WhoScan = Ann.Colonist.uuid,
            ScannerStackUuid = scanner.StackUuid,
        });

        // Read from Cat, who is far away, which shows that the find goes to more than the
        // neighbours.
        var scan = Assert.Single(_cat.All<ToAnyScanOre>(TO_ANY_SCAN_ORE));
        Assert.Equal(10, scan.Radius);
        Assert.Equal(vein, scan.Results!.Keys.ToHashSet());
        // One scan takes a hundredth off the scanner, from 1 to 0.99; the tolerance allows for
        // float rounding.
        Assert.Equal(0.99f, StackAt(scanner).ItemCount, 1e-5f);
        Server.Restart();
        Server.Join("ann");
        // Finds the unit's chunk and its offsets there in the reloaded world, where the ground
        // itself must now be the ore's base unit.
        Server.World.GetUnitInfo(vein.First().AsInt3xz(), out var chunk, out var dx, out var dz);
        Assert.Equal(Server.Config.baseUnitMap[HideIronBaseUnitChecker.Id], chunk!.baseUnits[dx, dz]);
    }

    /// <summary>A villager for hire, as a village's house brings one: its talk names the price.</summary>
    private Entity Villager(Int2 unit, params string[] talks)
    {
        var villager = Bystander(unit);
        villager.ChatTemplates = talks is [] ? ["HireChat"] : [.. talks];
        return villager;
    }

    /// <summary>A talk of the shipped kind that names one price, and then offers the hire.</summary>
    private static string HireTalk(int price)
    {
        // The price and the hire sit on different answers: the one to "hello" carries hire_price
        // and leads to the question "price", whose answer has the hire_member action. The price
        // has to be found along that path.
        var talk = new ZoChat
        {
            uuid = $"HireAt{price}",
            StartId = "hello",
            Questions = new()
            {
                ["hello"] = new ZoQuestion
                {
                    Qid = "hello",
                    Q = "HireChat_hello",
                    A = new()
                    {
                        ["1"] = new ZoAnswer { A = "HireChat_hello_1", Next = "price", ExtraInfo = new() { ["hire_price"] = price } },
                    },
                },
                ["price"] = new ZoQuestion
                {
                    Qid = "price",
                    Q = "HireChat_price",
                    A = new() { ["1"] = new ZoAnswer { A = "HireChat_price_1", Action = "hire_member" } },
                },
            },
        };
        TemplateMgr.Instance.ChatTemplates.TryAddItem(talk, replace: true);
        return talk.uuid;
    }

    /// <summary>
    /// The reply has the same kind as the request, and its Success and Info tell the outcome. The
    /// boss's own name and colonist are filled in, so the request is made in that player's own
    /// right.
    /// </summary>
    private static ToAnyHireMember Hire(TestClient boss, Entity villager, int price) => boss.Ask<ToAnyHireMember>(
        TO_ANY_HIRE_MEMBER,
        new ToAnyHireMember
        {
            EntityUuid = villager.uuid,
            HirePrice = price,
            HireBossUuid = boss.Colonist.uuid,
            HireTeam = boss.Name,
        },
        TO_ANY_HIRE_MEMBER);

    /// <summary>
    /// With times at 0 it checks that nobody was told. It also fails on any server error so far, so
    /// expected refusals must be cleared before it is called.
    /// </summary>
    private void AssertOnlyNeighboursHeard(ZoMessageType kind, int times = 1)
    {
        Assert.Equal((times, times, 0), (Ann.Count(kind), _bob.Count(kind), _cat.Count(kind)));
        Assert.Empty(Server.Errors);
    }
}
