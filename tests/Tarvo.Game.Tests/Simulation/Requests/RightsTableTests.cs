/*
 * Tries the server's ownership rules with a theory that runs once for each kind in KeptKinds.
 * AnnsRequest prepares the scene that a kind needs and returns the request, which is serialised
 * once and sent first over Eve's connection, then over Ann's. Snapshot is taken before both sends
 * and compared after each, so Eve has to go first: a request that went through would spoil the
 * state that her refusal is measured against. Two smaller facts check the words of the refusals
 * and the hand-written list of kinds that the theory leaves out.
 */
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Simulation;

/// <summary>
/// Each rule of the table of rights, tried with one request that names Ann's things: sent by Eve, of another team, it
/// is refused and changes nothing; the same request sent by Ann goes through and changes the world.
/// </summary>
public sealed class RightsTableTests : ColonyScene
{
    private const string Sword = "base_sword_01";
    private const string Tree = "BiomesPrefab/Normal/round_tree";
    private const int StylistFee = 40;
    private const int HirePrice = 300;

    /// <summary>Kinds that anybody may send: they read what everybody sees, or are judged elsewhere.</summary>
    private static readonly ZoMessageType[] AnybodysKinds =
    [
        TO_SERVER_JOIN_SREVER, TO_SERVER_USER_TEXT_INPUT, TO_SERVER_ASK_MACHINE, TO_ANY_ASK_DROPITEM,
        TO_ANY_ASK_REALTIME_DATA, TO_SERVER_REFRESH_MAHCINE_POI, TO_ANY_EAT_ITEM, TO_SERVER_TRIGGER_ATK, TO_SERVER_ASK_CMD,
    ];

    private readonly TestClient _eve;
    private readonly PlaceItem _chest;
    private readonly PlaceItem _bench;

    public RightsTableTests()
    {
        _eve = JoinAt("eve", new Int2(6, 6));
        _chest = Server.Place(Crate, new Int2(4, 0), "ann");
        _bench = Server.Place(Workbench, new Int2(0, 4), "ann");
        // 500 covers the dearest case, the hire at 300, as well as the stylist's 40, so neither
        // outcome turns on a lack of money.
        Ann.User.Money = _eve.User.Money = 500;
    }

    /// <summary>The kinds that a player's connection may send and that only the owner may; the rest never arrive.</summary>
    public static TheoryData<ZoMessageType> KeptKinds =>
        [.. RoomDataActor.KindsWithRights.Intersect(RoomServer.WorldRequests).Except(AnybodysKinds)];

    private Entity Anns => Ann.Colonist;

    /// <summary>
    /// The kinds are computed from the server's own tables, so a world request that gains a rule
    /// joins this theory without an edit here, unless it is listed in AnybodysKinds.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeptKinds))]
    public void The_owner_may_and_another_team_may_not(ZoMessageType kind)
    {
        // Changes the world as well as building the request, so it has to run before the snapshot.
        var request = AnnsRequest(kind);
        // The variable is typed as object, so the runtime type is passed for the serialiser to
        // write the real message. Both players then send the very same bytes.
        var body = MessagePackSerializer.Serialize(request.GetType(), request, ZoSerializer.Options);
        // Lets the effects of the preparation play out, so that they are in the snapshot and not
        // blamed on Eve.
        Server.Tick(5);
        Server.Sandbox.ClearErrors();
        // Items and creatures are sorted by uuid before they are serialised, so a mere change in
        // their order of enumeration does not count as a change.
        var before = Snapshot();

        // Counted beforehand because the preparation may already have sent Eve tips; skipping this
        // many leaves the ones that her request caused, and there must be exactly one.
        var tips = TipsTo(_eve).Count;
        _eve.SendData(kind, body);
        // These ticks run the simulation too, so a scene must stand still by now: anything in the
        // snapshot that changed by itself would fail the next comparison.
        Server.Tick(2);
        Assert.Contains(Server.Refusals, line => line.StartsWith($"Refuse {kind} From eve: ", StringComparison.Ordinal));
        Assert.True(before.SequenceEqual(Snapshot()), $"Eve's {kind} changed the world.");
        AssertWordsForPlayers(Assert.Single(TipsTo(_eve).Skip(tips)));

        // Eve's refusal is still listed, and the check after Ann's request wants the list empty.
        Server.Sandbox.ClearErrors();
        Ann.SendData(kind, body);
        Server.Tick(2);
        Assert.Empty(Server.Refusals);
        // Any differing byte is enough. A kind whose effect lies outside what Snapshot gathers
        // would fail here until Snapshot covers it.
        Assert.False(before.SequenceEqual(Snapshot()), $"Ann's {kind} changed nothing.");
    }

    /// <summary>
    /// Goes through the whole list, including any words that no request of the theory provokes.
    /// </summary>
    [Fact]
    public void Every_refusal_is_told_in_words_of_both_languages()
    {
        foreach (var words in RoomDataActor.AllRefusalWords)
            AssertWordsForPlayers(words);
    }

    /// <summary>Words that the client says in the player's own language, with nothing of a developer's line.</summary>
    private static void AssertWordsForPlayers(string words)
    {
        // Ties the tip that a player received to the list, so words sent without being listed
        // there fail.
        Assert.Contains(words, RoomDataActor.AllRefusalWords);
        Assert.True(GlobalCfg.Current.i18n[GlobalCfg.English].TryGetValue(words, out var english), $"{words} has no English");
        Assert.DoesNotMatch(@"\p{IsCJKUnifiedIdeographs}", english);
        // Rejects a text that opens with two or more capitalised words, the style of the server's
        // log: "Not For Hire" matches on "Not For ", while "This chest is taken" passes because
        // its second word starts small.
        Assert.DoesNotMatch(@"^(\p{Lu}\p{Ll}*\s){2,}", english);
        Assert.Matches(@"^\p{IsCJKUnifiedIdeographs}", GlobalCfg.GetText(words, GlobalCfg.Chinese));
    }

    /// <summary>
    /// Reads what the client has received so far and keeps the first string of each "ServerMsg"
    /// effect, so a caller interested in new tips must skip the earlier ones.
    /// </summary>
    private static List<string> TipsTo(TestClient client) =>
    [
        .. client.All<ToClientPlayEffect>(TO_CLIENT_PLAY_EFFECT)
            .Where(effect => effect.EffectPath == "ServerMsg")
            .Select(effect => effect.Props!.Value.strings![0]),
    ];

    /// <summary>
    /// Checks that the hand-written list lies within KindsWithRights. Except ignores a kind that is
    /// not there, so a stale entry would otherwise go unnoticed.
    /// </summary>
    [Fact]
    public void What_anybody_may_ask_is_only_what_reads_or_is_judged_elsewhere() =>
        Assert.Subset(RoomDataActor.KindsWithRights.ToHashSet(), AnybodysKinds.ToHashSet());

    /// <summary>A request that Ann's client could send about Ann's own things, with the scene that it needs.</summary>
    private object AnnsRequest(ZoMessageType kind)
    {
        // Each case must leave its request something to change, or Ann's half of the theory fails:
        // the sword lies in the backpack when it is to be equipped, and is worn when it is to be
        // taken off.
        switch (kind)
        {
            case TO_SERVER_UPDATE_ENTITY_BIND:
                return new ToAnyUpdateEntityBind { UserUuid = "ann", IsFreeCamera = true };
            case TO_ANY_RESEARCH_NODE:
                // Research is paid from the backpack, so the full cost is handed over first; with
                // any part missing, Ann's request would change nothing.
                foreach (var (item, count) in TemplateMgr.Instance.ResearchNodes.GetItem("tech_weaving")!.Cost)
                    Server.Give(Anns, item, count);
                return new ToAnyResearchNode { Team = "ann", NodeUuid = "tech_weaving" };
            case TO_ANY_ADD_POI:
                // The tree is placed with no team given, so it is TeamName that makes this request
                // one about Ann's things.
                return new ToAnyAddPoi { TeamName = "ann", ItemList = [Server.Place(Tree, new Int2(-4, 0)).uuid] };
            case TO_ANY_DEL_POI:
                return new ToAnyDelPoi { TeamName = "ann", UuidList = [PlannedTree().uuid] };
            case TO_ANY_DEL_TAG_POI:
                // The request names no building, just a team, a tag and an operation. The wall
                // must therefore already be marked for collecting and be in Ann's plan, or there
                // would be nothing to delete.
                var wall = Server.Place(Wall, new Int2(-4, 2));
                Server.Actor.ProcessChangeMachineType(new ToAnyChangeMachineType
                {
                    TargetItemUuid = wall.uuid,
                    Team = "ann",
                    TargetType = ZoMachineType.collectable,
                });
                Server.Actor.ProcessAddPoi(new ToAnyAddPoi { TeamName = "ann", ItemList = [wall.uuid] });
                return new ToAnyDelTagPoi { Team = "ann", PoiTypeTag = PoiType.CONSTRUCT, OpName = "tear_down" };
            case TO_ANY_CHANGE_ENTITY_PRIORITY:
                return new ToAnyChangeEntityPriority { EntityUuid = Anns.uuid, PoiType = PoiType.GET_ITEM, Priority = 3 };
            case TO_ANY_UPDATE_CTRL_MODE:
                return new ToAnyUpdateCtrlMode { EntityUuid = Anns.uuid, NewState = ControlState.Sentry };
            case TO_ANY_MARK_AS_ENEMY:
                return new ToAnyMarkAsEnemy { EntityUuid = Anns.uuid, Targets = [Dummy(new Int2(3, 3)).uuid] };
            case TO_ANY_EQUIP_ITEM:
                return new ToAnyEquipItem
                {
                    EntityUuid = Anns.uuid,
                    EquipStackUuid = Server.Give(Anns, Sword).StackUuid,
                    EquipSlot = EquipSlot.WEAPON,
                };
            case TO_ANY_REMOVE_EQUIP:
                Wear(Anns, EquipSlot.WEAPON, Sword);
                return new ToAnyRemoveEquip { EntityUuid = Anns.uuid, Slot = EquipSlot.WEAPON };
            case TO_ANY_USE_ITEM:
                return new ToAnyUseItem { OwnerUuid = Anns.uuid, Stack = Piece(Server.Give(Anns, "high_shield", 2), 1) };
            case TO_ANY_SCAN_ORE:
                // A scan rewrites ground, which Snapshot does not hold; what can show there is the
                // wear on the scanner in the backpack.
                return new ToAnyScanOre
                {
                    WhoScan = Anns.uuid,
                    ScannerStackUuid = Server.Give(Anns, "geo_scanner").StackUuid,
                    HideItems = [HideIronBaseUnitChecker.Id],
                };
            case TO_ANY_REMOVE_TEMP_TASK_CMD:
                return new ToAnyRemoveTaskCmd { EntityUuid = Anns.uuid, TaskNodeUuid = Order(isAuto: false).TaskUuid };
            case TO_ANY_REMOVE_AUTO_TASK_CMD:
                return new ToAnyRemoveTaskCmd { EntityUuid = Anns.uuid, TaskNodeUuid = Order(isAuto: true).TaskUuid };
            case TO_ANY_CLEAR_TEMP_TASK_CMD:
                Order(isAuto: false);
                return new ToAnyClearTaskCmd { EntityUuid = Anns.uuid };
            case TO_SERVER_ADD_TASK_CMD:
                return new ToServerAddTaskCmd { Commands = [Walk()] };
            case TO_ANY_CHANGE_BODY:
                // The fee is a message of its own and is paid during the preparation, so it is
                // already in the snapshot and the hair is what remains to change.
                Stylist();
                Ann.Request(TO_ANY_CHANGE_MONEY, new ToAnyChangeMoney { ChangeUuid = Anns.uuid, MoneyChanged = -StylistFee });
                return new ToAnyChangeBody { EntityUuid = Anns.uuid, ChangePart = ZoBodyPart.Hair, NewPartPath = OtherHair() };
            case TO_ANY_REANIMATE_ENTITY:
                // The request needs both the dead member and the gravestone. Single also demands
                // that this death left the one such stone in the world.
                var dead = Member(new Int2(-3, -3));
                Kill(dead);
                var grave = PlaceItems.Single(item => item.templateUuid == PlaceItem.GraveStoneRound);
                return new ToAnyReanimateEntity { TargetTeam = "ann", OldEntityUuid = dead.uuid, GraveUuid = grave.uuid };
            case TO_SERVER_ADD_TEAM_MEMBER:
                return new ToServerAddTeamMember
                {
                    TeamEntityUuid = Anns.uuid,
                    EntityCmds = new() { [Bystander(new Int2(2, 1)).uuid] = new() },
                };
            case TO_ANY_HIRE_MEMBER:
                // The hire depends on the villager's talk: a bystander without one that offers
                // hire is refused even to Ann.
                var villager = Bystander(new Int2(2, 1));
                villager.ChatTemplates = ["HireChat"];
                return new ToAnyHireMember
                {
                    EntityUuid = villager.uuid,
                    HireTeam = "ann",
                    HireBossUuid = Anns.uuid,
                    HirePrice = HirePrice,
                };
            case TO_ANY_MOVE_STACK:
                // Takes 5 of the 20 wood from Ann's chest into her colonist's backpack, so the
                // source and the target are both hers.
                return new ToAnyMoveStack
                {
                    SrcStackDesc = Server.Give(_chest, "wood", 20),
                    TargetPackDesc = Anns.GetBackpackDesc(),
                    SrcCount = 5,
                };
            case TO_ANY_ADD_DROP_ITEM:
                var berries = Server.Give(Anns, "berry", 3);
                return new ToAnyAddDropItem { StackDesc = berries, Stack = Piece(berries, 2), Pos = UnitOf(Anns), Team = "ann" };
            case TO_ANY_PICK_UP_DROPITEM:
                // Laid through the actor, not by a client's request, so the pile is there before
                // the snapshot and picking it up is the change.
                Server.Actor.AddDropItem(new ItemStack("clay", 3), UnitOf(Anns), "ann");
                return new ToAnyPickUpDropItem { PlaceItemUuid = Assert.Single(Piles).uuid, EntityUuid = Anns.uuid };
            case TO_ANY_TRADE:
                // Ann offers nothing and takes 5 of the trader's 10 coal, so the whole price comes
                // out of her money.
                var trader = Bystander(new Int2(2, 1), "NPCMale");
                var coal = Server.Give(trader, "coal", 10);
                return new ToAnyTrade
                {
                    LeftList = [],
                    RightList = [Pack(coal, 5)],
                    LeftBackpackDesc = Anns.GetBackpackDesc(),
                    RightBackpackDesc = coal.BackpackDesc,
                };
            case TO_ANY_CHANGE_MONEY:
                Stylist();
                // The amount is negative: it takes 40 out of Ann's 500.
                return new ToAnyChangeMoney { ChangeUuid = Anns.uuid, MoneyChanged = -StylistFee };
            case TO_SERVER_ADD_PLACE_ITEM:
                Ann.ResearchEverything();
                return new ToServerAddPlaceItem
                {
                    Template = Wall,
                    Item = TemplateMgr.Instance.placeItemTemplates.CreateItemFrom(Wall),
                    UnitsPos = [new Int2(-4, -2)],
                    Teams = ["ann"],
                };
            case TO_SERVER_REMOVE_PLACEITEM:
                var crop = Server.Place("mapPrefabs/CornBig", new Int2(-4, 4), "ann");
                return new ToServerRemovePlaceItem { Team = "ann", ItemsDel = [crop.uuid] };
            case TO_ANY_CHANGE_MACHINE_TYPE:
                return new ToAnyChangeMachineType
                {
                    TargetItemUuid = _bench.uuid,
                    Team = "ann",
                    TargetType = ZoMachineType.collectable,
                };
            case TO_ANY_UPDATE_MACHINE_FORMULA:
                return new ToAnyUpdateMachineFormula
                {
                    ItemUuid = _bench.uuid,
                    UpdateEvent = MachineFormulaUpdateEvent.UDPATE_PLAN_COUNT,
                    PlanCount = 7,
                };
            case TO_ANY_UPDATE_STORAGE_DESC:
                return new ToAnyUpdateStorageDesc { ItemUuid = _chest.uuid, DescDict = new() { ["wood"] = 30 } };
            default:
                // Makes a kind without a case fail under its own name instead of passing untested.
                throw new InvalidOperationException($"The table of rights has a rule for {kind} that no case tries.");
        }
    }

    /// <summary>
    /// The plan is made through the actor, so the deletion that is tested finds an entry to remove.
    /// </summary>
    private PlaceItem PlannedTree()
    {
        var tree = Server.Place(Tree, new Int2(-4, 0));
        Server.Actor.ProcessAddPoi(new ToAnyAddPoi { TeamName = "ann", ItemList = [tree.uuid] });
        return tree;
    }

    /// <summary>
    /// Builds the command without sending it: one case puts it into the request under test, while
    /// Order sends it itself.
    /// </summary>
    private TaskCommand Walk() => new MoveToTargetBuilder().BuildCmd(new(new Int2(-20, 0), Anns.uuid));

    /// <summary>An order that waits, as a manual one does on automatic work and an automatic one on manual control.</summary>
    private TaskCommand Order(bool isAuto)
    {
        // An automatic order leaves the mode as it is, which counts on the colonist not being on
        // automatic work already. If the order were carried out at once, there would be none left
        // to remove.
        if (!isAuto)
            SetMode(Anns, ControlState.AutoWork);
        var order = Walk();
        Ann.Request(TO_SERVER_ADD_TASK_CMD, new ToServerAddTaskCmd { IsAuto = isAuto, Commands = [order] });
        return order;
    }

    private void Stylist() => Bystander(new Int2(2, 1)).ChatTemplates = ["StylistChat"];

    /// <summary>
    /// Asking for the hair already worn would change nothing, so the first differing path is taken:
    /// with choices a and b and a worn, it gives b. First throws if there is no other choice.
    /// </summary>
    private string OtherHair() => Anns.GetPublicProps()!.RandomBodyParts[nameof(ZoBodyPart.Hair)]
        .First(path => path != Anns.BodyParts.GetValueOrDefault(nameof(ZoBodyPart.Hair)));

    /// <summary>What a request may change: the place items, the creatures and their orders, the users.</summary>
    private byte[] Snapshot() =>
    [
        .. PlaceItems.OrderBy(item => item.uuid).SelectMany(ZoSerializer.Serialize),
        .. Entities.OrderBy(entity => entity.uuid).SelectMany(entity => ZoSerializer.Serialize(
            (entity.Backpack, entity.Money, entity.TeamName, entity.TaskPriorities, entity.BodyParts,
                entity.HateValues, entity.ControlState,
                entity.BehaviourTree?.TempCmds.Keys.ToList(), entity.BehaviourTree?.AutoCmds.Keys.ToList()))),
        .. new[] { Ann, _eve }.SelectMany(client => ZoSerializer.Serialize(client.User)),
    ];
}
