/*
 * Turns a table of requests into guest cases, one for each row, where a row pairs a message kind
 * with a ready-made payload. Cases first reads the uuids and descriptors of the scene's things,
 * fills the table with payloads that point at them, and then serializes row by row. The action of
 * each case sends the same bytes from two clients. No row brings a check or an allowed change of
 * its own, so a row belongs here only if its request must leave everything as it was.
 */
using MessagePack;
using ZoCore.Data;

namespace Tarvo.Soak;

/// <summary>
/// Every request kind that names a stack, backpack, pile, place item, creature, machine, team, money or price, sent
/// by the second player and by the stranger against the host's things: none of them may change anything.
/// </summary>
internal sealed class KindCases : IGuestCases
{
    /// <summary>
    /// Being an iterator, this does nothing until the first case is asked for; then the scene is
    /// read and the whole table is built before any case runs. The uuids therefore stay those of
    /// that moment, even if an earlier case were to replace a thing. Kinds with several rows vary
    /// who is named: TO_ANY_ADD_POI is tried with the guest's team over the host's bench and store,
    /// and with the host's team over a wild tree.
    /// </summary>
    public IEnumerable<GuestCase> Cases(GuestScene scene)
    {
        var hostColonist = scene.Host.Colonist;
        var anns = hostColonist.uuid;
        // One string does two jobs in the table: it is the user's uuid in the bind request and the
        // team's name in the others.
        var host = GuestScene.HostName;
        var store = TestServer.BackpackOf(scene.HostStore);
        // Points at the first stack in the host's store, whatever it holds, while the drop and
        // trade rows describe that stack as 20 wood. The store must be stocked to match before
        // enumeration starts. With an empty store First throws, and no case is produced at all.
        var wood = new ItemStackDesc
        {
            BackpackDesc = store,
            StackUuid = scene.Server.World.GetBackpack(store)!.IterStacks().First().Uuid,
        };
        // The guest's own pack is the destination in the first trade and in both stack moves, so a
        // request that was let in would show as goods passing from the host to the guest.
        var guestsPack = scene.Guest.Colonist.GetBackpackDesc();
        var bench = scene.HostBench.uuid;

        (ZoMessageType Kind, object Payload)[] tries =
        [
            (TO_SERVER_UPDATE_ENTITY_BIND, new ToAnyUpdateEntityBind { UserUuid = host, IsFreeCamera = true }),
            (TO_SERVER_UPDATE_ENTITY_BIND,
                new ToAnyUpdateEntityBind { UserUuid = GuestScene.GuestName, EntityUuid = anns }),
            (TO_ANY_REANIMATE_ENTITY, new ToAnyReanimateEntity { TargetTeam = host, OldEntityUuid = anns }),
            (TO_ANY_CHANGE_ENTITY_PRIORITY,
                new ToAnyChangeEntityPriority { EntityUuid = anns, PoiType = PoiType.GET_ITEM, Priority = 3 }),
            (TO_SERVER_ADD_TEAM_MEMBER, new ToServerAddTeamMember
            {
                TeamEntityUuid = anns, EntityCmds = new() { [scene.Villager.uuid] = new() },
            }),
            (TO_ANY_ADD_DROP_ITEM, new ToAnyAddDropItem
            {
                StackDesc = wood, Stack = new ItemStack("wood", 20), Pos = scene.HostStore.Unit, Team = host,
            }),
            (TO_ANY_UPDATE_MACHINE_FORMULA, new ToAnyUpdateMachineFormula
            {
                ItemUuid = bench, UpdateEvent = MachineFormulaUpdateEvent.UDPATE_PLAN_COUNT, PlanCount = 99,
            }),
            (TO_ANY_UPDATE_CTRL_MODE, new ToAnyUpdateCtrlMode { EntityUuid = anns, NewState = ControlState.Sentry }),
            (TO_ANY_ADD_POI, new ToAnyAddPoi { TeamName = GuestScene.GuestName, ItemList = [bench, scene.HostStore.uuid] }),
            (TO_ANY_ADD_POI, new ToAnyAddPoi { TeamName = host, ItemList = [scene.WildTree.uuid] }),
            (TO_ANY_DEL_POI, new ToAnyDelPoi { TeamName = host, UuidList = [scene.HostStore.uuid] }),
            (TO_ANY_MARK_AS_ENEMY, new ToAnyMarkAsEnemy { EntityUuid = anns, Targets = [scene.Trader.uuid] }),
            (TO_ANY_DEL_TAG_POI, new ToAnyDelTagPoi { Team = host, PoiTypeTag = PoiType.PUT_ITEM }),
            (TO_ANY_CHANGE_MACHINE_TYPE, new ToAnyChangeMachineType
            {
                TargetItemUuid = bench, Team = GuestScene.GuestName, TargetType = ZoMachineType.collectable,
            }),
            (TO_ANY_CHANGE_MONEY, new ToAnyChangeMoney { ChangeUuid = anns, MoneyChanged = -40 }),
            (TO_ANY_CHANGE_MONEY, new ToAnyChangeMoney { ChangeUuid = scene.Trader.uuid, MoneyChanged = -40 }),
            (TO_ANY_CHANGE_MONEY,
                new ToAnyChangeMoney { ChangeUuid = scene.Guest.Colonist.uuid, MoneyChanged = 1000 }),
            (TO_ANY_TRADE, new ToAnyTrade
            {
                LeftList = [],
                RightList = [new StackDescPack { Desc = wood, ExpectedStack = new ItemStack("wood", 20), ItemCount = 20 }],
                LeftBackpackDesc = guestsPack,
                RightBackpackDesc = store,
            }),
            (TO_ANY_TRADE, new ToAnyTrade
            {
                LeftList = [], RightList = [], LeftBackpackDesc = hostColonist.GetBackpackDesc(),
                RightBackpackDesc = scene.Trader.GetBackpackDesc(),
            }),
            (TO_ANY_HIRE_MEMBER, new ToAnyHireMember
            {
                EntityUuid = scene.Villager.uuid, HireTeam = host, HireBossUuid = anns,
            }),
            (TO_ANY_UPDATE_STORAGE_DESC,
                new ToAnyUpdateStorageDesc { ItemUuid = scene.HostStore.uuid, DescDict = new() { ["wood"] = 0 } }),
            (TO_ANY_SCAN_ORE, new ToAnyScanOre { WhoScan = anns, HideItems = [HideIronBaseUnitChecker.Id] }),
            (TO_ANY_RESEARCH_NODE, new ToAnyResearchNode { Team = host, NodeUuid = "tech_weaving" }),
            (TO_ANY_USE_ITEM,
                new ToAnyUseItem { OwnerUuid = anns, Stack = new ItemStack("water", 1) { Uuid = scene.HostWater.StackUuid } }),
            (TO_ANY_EQUIP_ITEM, new ToAnyEquipItem { EntityUuid = anns, EquipStackUuid = scene.HostWater.StackUuid }),
            (TO_ANY_REMOVE_EQUIP, new ToAnyRemoveEquip { EntityUuid = anns, Slot = EquipSlot.WEAPON }),
            (TO_ANY_MOVE_STACK, new ToAnyMoveStack { SrcStackDesc = wood, TargetPackDesc = guestsPack }),
            (TO_ANY_MOVE_STACK, new ToAnyMoveStack { SrcStackDesc = scene.HostWater, TargetPackDesc = guestsPack }),
            (TO_SERVER_ADD_PLACE_ITEM, new ToServerAddPlaceItem
            {
                Template = GuestScene.Bench, UnitsPos = [scene.HostStore.Unit + new Int2(0, 3)], Teams = [host],
            }),
            (TO_SERVER_ADD_PLACE_ITEM, new ToServerAddPlaceItem
            {
                Template = "mapPrefabs/CornBig", UnitsPos = [scene.HostBench.Unit], Teams = [GuestScene.GuestName],
            }),
            (TO_SERVER_ADD_TASK_CMD, new ToServerAddTaskCmd { Commands = [new() { EntityUuid = anns }] }),
            (TO_ANY_REMOVE_TEMP_TASK_CMD, new ToAnyRemoveTaskCmd { EntityUuid = anns, TaskNodeUuid = "any" }),
            (TO_ANY_CLEAR_TEMP_TASK_CMD, new ToAnyClearTaskCmd { EntityUuid = anns }),
            (TO_ANY_REMOVE_AUTO_TASK_CMD, new ToAnyRemoveTaskCmd { EntityUuid = anns, TaskNodeUuid = "any" }),
        ];

        // The position keeps case names apart where a kind has several rows: the three money rows
        // come out as 14, 15 and 16, counted from 0. A row put in the middle renumbers the cases
        // after it.
        foreach (var (index, (kind, payload)) in tries.Index())
        {
            // The payload is typed as object in the table, so its runtime type is passed to make
            // MessagePack use the formatter of the concrete request. The body is declared inside
            // the loop, which gives each case's action its own bytes.
            var body = MessagePackSerializer.Serialize(payload.GetType(), payload, ZoSerializer.Options);
            yield return new GuestCase($"{kind} ({index}) against the host's things", s =>
            {
                s.Guest.SendData(kind, body);
                // The stranger repeats the guest's bytes unchanged, so rows that name the guest's
                // team or pack are, from this sender, claims made in another's name.
                s.Stranger.SendData(kind, body);
            });
        }
    }
}
