using System.Collections.Frozen;
using static ZoServer.Actors.ZoMessageType;

namespace ZoServer.Simulation;

// Who may ask for what. Each kind of request that a player's connection may send has its line here, and dispatch
// reads it before the handler runs: a player touches the own team's creatures, goods, buildings, money and research,
// and what belongs to no team only as the game lets any player (a wild pile to pick up, a tree to fell, a trader to
// trade with). A refused request changes nothing, leaves one short line in the log file and tells the sender why.
public sealed partial class RoomDataActor
{
    /// <summary>Why the sender may not make the request, or null when it may.</summary>
    private delegate string? Right(RoomDataActor world, ZoMessage message, string sender);

    private const string AnotherTeam = "It Names Another Team";
    private const string AnotherTeamsCreature = "It Names A Creature Of Another Team";
    private const string AnotherTeamsThing = "It Names A Thing Of Another Team";
    private const string OutOfReach = "It Is Out Of Reach";
    private const string NoStylistNear = "No Stylist Is Within Reach";
    private const string NotEnoughMoney = "Not Enough Money";
    private const string NotResearched = "It Is Not Researched";

    /// <summary>
    /// In units over the ground: how near a creature stands to the pile it picks up, the unit it drops on, the
    /// creature it trades with or hires, or the stylist it pays. The client offers to trade and talk within three
    /// units, a picker stands on its pile and a colonist drops at its feet; the rest allows for the steps that either
    /// side takes while a trade or a talk stays open, since a villager may walk on while the player chooses.
    /// </summary>
    private const float Reach = 12;

    /// <summary>
    /// In units over the ground: how near a creature stands to where it drops the last of a stack, when that is less
    /// than <see cref="LeastDrop"/>. The client drops at the unit its creature stands on; the rest allows for the
    /// steps taken while the request travels.
    /// </summary>
    private const float Underfoot = 2;

    /// <summary>
    /// The least that a drop makes a pile of: a whole item, as the backpack's count and its quick button drop. Less
    /// goes onto the team's pile of that item on the unit, or is the last of a stack.
    /// </summary>
    private const float LeastDrop = 1;

    /// <summary>More nodes than the largest order that the command builders make.</summary>
    private const int MaxOrderNodes = 64;

    /// <summary>The rule of each request kind that players send; the caller knows who sent it.</summary>
    private static readonly FrozenDictionary<ZoMessageType, Right> Rights = new Dictionary<ZoMessageType, Right>
    {
        // The login actor has checked the join; text input is the console's to judge.
        [TO_SERVER_JOIN_SREVER] = (_, _, _) => null,
        [TO_SERVER_USER_TEXT_INPUT] = (_, _, _) => null,

        // Reading what every player sees anyway: a machine's state, a pile's age, a creature's orders, the realtime
        // panels.
        [TO_SERVER_ASK_MACHINE] = (_, _, _) => null,
        [TO_SERVER_ASK_CMD] = (_, _, _) => null,
        [TO_ANY_ASK_DROPITEM] = (_, _, _) => null,
        [TO_ANY_ASK_REALTIME_DATA] = (_, _, _) => null,
        [TO_SERVER_REFRESH_MAHCINE_POI] = (_, _, _) => null,
        [TO_ANY_EAT_ITEM] = (_, _, _) => null,

        // A shot is reported by whoever sees it arrive; the server counts one report of each shot it announced.
        [TO_SERVER_TRIGGER_ATK] = (_, _, _) => null,

        // The own team's view, research and plans.
        [TO_SERVER_UPDATE_ENTITY_BIND] = (w, m, s) => Data<ToAnyUpdateEntityBind>(m) is var bind
            ? OwnTeam(bind.UserUuid, s) ?? (bind.IsFreeCamera ? null : w.OwnCreature(bind.EntityUuid, s))
            : null,
        [TO_ANY_RESEARCH_NODE] = (_, m, s) => OwnTeam(Data<ToAnyResearchNode>(m).Team, s),
        [TO_ANY_DEL_POI] = (_, m, s) => OwnTeam(Data<ToAnyDelPoi>(m).TeamName, s),
        [TO_ANY_DEL_TAG_POI] = (_, m, s) => OwnTeam(Data<ToAnyDelTagPoi>(m).Team, s),
        [TO_ANY_ADD_POI] = (w, m, s) => Data<ToAnyAddPoi>(m) is var plan
            ? OwnTeam(plan.TeamName, s) ?? w.OwnOrNobodys(plan.ItemList, s)
            : null,

        // The own team's creatures.
        [TO_ANY_CHANGE_ENTITY_PRIORITY] = (w, m, s) => w.OwnCreature(Data<ToAnyChangeEntityPriority>(m).EntityUuid, s),
        [TO_ANY_UPDATE_CTRL_MODE] = (w, m, s) => w.OwnCreature(Data<ToAnyUpdateCtrlMode>(m).EntityUuid, s),
        [TO_ANY_MARK_AS_ENEMY] = (w, m, s) => w.OwnCreature(Data<ToAnyMarkAsEnemy>(m).EntityUuid, s),
        [TO_ANY_EQUIP_ITEM] = (w, m, s) => w.OwnCreature(Data<ToAnyEquipItem>(m).EntityUuid, s),
        [TO_ANY_REMOVE_EQUIP] = (w, m, s) => w.OwnCreature(Data<ToAnyRemoveEquip>(m).EntityUuid, s),
        [TO_ANY_USE_ITEM] = (w, m, s) => w.OwnCreature(Data<ToAnyUseItem>(m).OwnerUuid, s),
        [TO_ANY_SCAN_ORE] = (w, m, s) => w.OwnCreature(Data<ToAnyScanOre>(m).WhoScan, s),
        [TO_ANY_REMOVE_TEMP_TASK_CMD] = (w, m, s) => w.OwnCreature(Data<ToAnyRemoveTaskCmd>(m).EntityUuid, s),
        [TO_ANY_REMOVE_AUTO_TASK_CMD] = (w, m, s) => w.OwnCreature(Data<ToAnyRemoveTaskCmd>(m).EntityUuid, s),
        [TO_ANY_CLEAR_TEMP_TASK_CMD] = (w, m, s) => w.OwnCreature(Data<ToAnyClearTaskCmd>(m).EntityUuid, s),
        [TO_SERVER_ADD_TASK_CMD] = (w, m, s) =>
            (Data<ToServerAddTaskCmd>(m).Commands ?? [])
            .Select(command => w.OwnCreature(command?.EntityUuid, s) ?? w.MayWork(WorkedItems(command), s))
            .FirstOrDefault(refusal => refusal is not null),
        [TO_ANY_CHANGE_BODY] = (w, m, s) => w.MayRestyle(Data<ToAnyChangeBody>(m), s),
        [TO_ANY_CHANGE_ANIM] = (w, m, s) => w.OwnCreature(Data<ToAnyChangeAnim>(m).EntityUuid, s),

        // A member comes back only to the own team, beside the own grave.
        [TO_ANY_REANIMATE_ENTITY] = (w, m, s) => w.MayReanimate(Data<ToAnyReanimateEntity>(m), s),

        // New members: recruited or hired by the own team, for the team's own money at the server's price.
        // A recruit's first order is held to what the team's own orders may work.
        [TO_SERVER_ADD_TEAM_MEMBER] = (w, m, s) => Data<ToServerAddTeamMember>(m) is var recruit
            ? w.OwnCreature(recruit.TeamEntityUuid, s) ?? (recruit.EntityCmds ?? [])
                .Select(entry => w.MayWork(WorkedItems(entry.Value), s))
                .FirstOrDefault(refusal => refusal is not null)
            : null,
        [TO_ANY_HIRE_MEMBER] = (w, m, s) => Data<ToAnyHireMember>(m) is var hire
            ? OwnTeam(hire.HireTeam, s) ?? (hire.HireBossUuid is null ? null : w.OwnCreature(hire.HireBossUuid, s))
                ?? w.WithinReach(hire.HireBossUuid ?? w.FindUser(s)?.BindEntityUuid, w.FindEntity(hire.EntityUuid))
            : null,

        // Goods: only the own creatures' backpacks, and those of the own team's place items or of nobody's; a pile on
        // the ground is anybody's to pick up. What leaves a thing of nobody's goes only to what stands within reach.
        [TO_ANY_MOVE_STACK] = (w, m, s) => Data<ToAnyMoveStack>(m) is var move
            ? w.OwnBackpack(move.SrcStackDesc.BackpackDesc, s) ?? w.OwnBackpack(move.TargetPackDesc, s)
                ?? w.NearNobodys(move.SrcStackDesc.BackpackDesc, w.SpotsOf(move.TargetPackDesc).ToList())
            : null,
        [TO_ANY_ADD_DROP_ITEM] = (w, m, s) => Data<ToAnyAddDropItem>(m) is var drop
            ? OwnTeam(drop.Team, s) ?? w.OwnBackpack(drop.StackDesc.BackpackDesc, s) ?? w.MayDrop(drop)
                ?? w.NearNobodys(drop.StackDesc.BackpackDesc, w.CreaturesOf(s))
            : null,
        [TO_ANY_PICK_UP_DROPITEM] = (w, m, s) => Data<ToAnyPickUpDropItem>(m) is var pickUp
            ? w.OwnCreature(pickUp.EntityUuid, s) ?? w.IsPile(pickUp.PlaceItemUuid)
                ?? w.WithinReach(pickUp.EntityUuid, w.FindPlaceItem(pickUp.PlaceItemUuid))
            : null,
        [TO_ANY_TRADE] = (w, m, s) => w.MayTrade(Data<ToAnyTrade>(m), s),

        // Money: a player only pays, from the own team's purse, and only the stylist's fee.
        [TO_ANY_CHANGE_MONEY] = (w, m, s) => w.MayPay(Data<ToAnyChangeMoney>(m), s),

        // Buildings and crops: laid as the building panel and the planting actions lay them, and taken back so.
        [TO_SERVER_ADD_PLACE_ITEM] = (w, m, s) => w.MayPlace(Data<ToServerAddPlaceItem>(m), s),
        [TO_SERVER_REMOVE_PLACEITEM] = (w, m, s) => Data<ToServerRemovePlaceItem>(m) is var removal
            ? OwnTeam(removal.Team, s) ?? w.MayTakeBack(removal.ItemsDel, s)
            : null,
        [TO_ANY_CHANGE_MACHINE_TYPE] = (w, m, s) => Data<ToAnyChangeMachineType>(m) is var change
            ? OwnTeam(change.Team, s) ?? w.OwnOrNobodys([change.TargetItemUuid], s)
            : null,
        [TO_ANY_UPDATE_MACHINE_FORMULA] = (w, m, s) =>
            w.OwnOrNobodys([Data<ToAnyUpdateMachineFormula>(m).ItemUuid], s),
        [TO_ANY_UPDATE_STORAGE_DESC] = (w, m, s) => w.OwnOrNobodys([Data<ToAnyUpdateStorageDesc>(m).ItemUuid], s),
    }.ToFrozenDictionary();

    /// <summary>The kinds that have a rule; every kind that a connection may send to the world actor is among them.</summary>
    internal static IReadOnlyCollection<ZoMessageType> KindsWithRights => Rights.Keys;

    /// <summary>
    /// The teams that a place item belongs to: the teams in the plan of what a team lays (a building or its site, a
    /// crop, a dropped pile, a grave). What grows or lies by itself and the villages' houses belong to nobody.
    /// </summary>
    public static IEnumerable<string> OwnersOf(PlaceItem item) =>
        IsLaidByATeam(item) ? item.PlanDict.Keys : [];

    /// <summary>Whether the request may go to its handler; a refusal is logged.</summary>
    private bool MayAsk(ZoMessage message)
    {
        if (!IsFromPeer(message) || !Rights.TryGetValue(message.Kind(), out var right))
            return true;

        var refusal = SenderName(message) is { } sender
            ? right(this, message, sender)
            : message.Kind() == TO_SERVER_JOIN_SREVER ? null : "It Has Not Joined";
        if (refusal is not null)
            Refuse(message, refusal);
        return refusal is null;
    }

    private static T Data<T>(ZoMessage message) => GetMessageData<T>(message);

    private static bool IsLaidByATeam(PlaceItem item) =>
        !string.IsNullOrEmpty(item.BuildingType)
        || item.templateUuid is PlaceItem.DropItemRoot or PlaceItem.GraveStoneRound
        || item.MachineData?.ContainsKey(ZoMachineType.plants) == true;

    private static string? OwnTeam(string? team, string sender) => team == sender ? null : AnotherTeam;

    private string? OwnCreature(string? uuid, string sender) =>
        FindEntity(uuid)?.TeamName == sender ? null : AnotherTeamsCreature;

    /// <summary>Whether a place item is a pile on the ground; what is gone is the handler's to answer.</summary>
    private string? IsPile(string? uuid) =>
        FindPlaceItem(uuid) is { } item && item.templateUuid != PlaceItem.DropItemRoot ? "It Is No Pile" : null;

    /// <summary>Place items of the sender's team or of nobody; the ones that are gone are the handler's to skip.</summary>
    private string? OwnOrNobodys(IEnumerable<string?>? uuids, string sender) =>
        (uuids ?? []).Select(FindPlaceItem).OfType<PlaceItem>()
            .Any(item => OwnersOf(item) is var owners && owners.Any() && !owners.Contains(sender))
            ? AnotherTeamsThing
            : null;

    /// <summary>
    /// A backpack of the sender's creatures, or of a place item that is the team's or nobody's: the team's buildings
    /// and piles, a pond, a tree, a pile that nobody dropped.
    /// </summary>
    private string? OwnBackpack(BackpackDesc backpack, string sender) => backpack.OwnerType switch
    {
        MapItemType.Entity => OwnCreature(backpack.OwnerUuid, sender),
        MapItemType.Place when FindPlaceItem(backpack.OwnerUuid) is { } item =>
            OwnersOf(item) is var owners && (!owners.Any() || owners.Contains(sender)) ? null : AnotherTeamsThing,
        _ => "No Such Backpack",
    };

    /// <summary>
    /// Goods leave a place item of nobody's, a pond, a tree or a wild pile, only for one of the spots within reach of
    /// it, as a creature that walked up to it takes them; the rest of the backpacks have no such bound.
    /// </summary>
    private string? NearNobodys(BackpackDesc source, IReadOnlyCollection<Vector3> spots) =>
        source.OwnerType == MapItemType.Place && FindPlaceItem(source.OwnerUuid) is { } item && !OwnersOf(item).Any()
            && !SpotsOf(source).Any(unit => spots.Any(spot => HexMath.Distance(spot, unit) <= Reach))
            ? OutOfReach
            : null;

    /// <summary>Where the sender's living creatures stand.</summary>
    private List<Vector3> CreaturesOf(string sender) =>
        [.. (FindUser(sender)?.TeamEntities.Keys ?? []).Select(FindEntity)
            .Where(creature => creature is { IsDead: false }).Select(creature => creature!.position)];

    /// <summary>The left side is the sender's creature; the right side belongs to no team.</summary>
    private string? MayTrade(ToAnyTrade trade, string sender)
    {
        if (trade.LeftBackpackDesc.OwnerType != MapItemType.Entity)
            return "The Left Side Of A Trade Is A Creature";
        if (OwnCreature(trade.LeftBackpackDesc.OwnerUuid, sender) is { } refusal)
            return refusal;

        var right = trade.RightBackpackDesc;
        return right.OwnerType switch
        {
            MapItemType.Entity when FindEntity(right.OwnerUuid) is { TeamName: null, IsDead: false } partner =>
                WithinReach(trade.LeftBackpackDesc.OwnerUuid, partner),
            MapItemType.Place when FindPlaceItem(right.OwnerUuid) is { } item && !OwnersOf(item).Any() =>
                WithinReach(trade.LeftBackpackDesc.OwnerUuid, item),
            _ => "It Trades With Another Team Or With Nobody",
        };
    }

    /// <summary>
    /// A drop lies within reach of what it leaves, and makes a pile of a whole item at least: less lands on the team's
    /// pile of that item on its unit, or is all that the stack holds, laid where the creature stands. Counts that are
    /// no count, and what is gone, are the handler's to answer.
    /// </summary>
    private string? MayDrop(ToAnyAddDropItem drop)
    {
        // What lies on the ground already moves by being picked up, within reach: dropped again from afar, a pile of
        // nobody's would become the dropping team's, which nobody else may then pick up.
        if (drop.StackDesc.BackpackDesc is { OwnerType: MapItemType.Place } source
            && FindPlaceItem(source.OwnerUuid) is { templateUuid: PlaceItem.DropItemRoot })
            return "It Lies On The Ground Already";

        var at = HexMath.CenterOf(drop.Pos);
        var nearest = SpotsOf(drop.StackDesc.BackpackDesc).Select(spot => HexMath.Distance(spot, at))
            .DefaultIfEmpty(0).Min();
        if (nearest > Reach)
            return OutOfReach;

        var count = drop.Stack?.ItemCount ?? float.NaN;
        if (!(count < LeastDrop) || count <= 0 || this.GetItemStack(drop.StackDesc) is not { } held)
            return null;
        if (FindDropUnit(drop.Pos) is { } unit && TeamPileAt(unit, held.ItemName, drop.Team) is not null)
            return null;
        return count >= held.ItemCount && nearest <= Underfoot ? null : "It Drops Too Little";
    }

    /// <summary>Where a backpack's owner stands: a creature's place, or each unit that a building covers.</summary>
    private IEnumerable<Vector3> SpotsOf(BackpackDesc backpack) => backpack.OwnerType switch
    {
        MapItemType.Entity when FindEntity(backpack.OwnerUuid) is { } creature => [creature.position],
        MapItemType.Place when FindPlaceItem(backpack.OwnerUuid) is { } item =>
            item.GetOffsetOccupyUnitsInLocal().Select(offset => HexMath.CenterOf(item.Unit + offset)),
        _ => [],
    };

    /// <summary>Whether the creature stands within reach of another; what is gone is the handler's to answer.</summary>
    private string? WithinReach(string? creatureUuid, Entity? other) =>
        FindEntity(creatureUuid) is { } creature && other is not null && !IsWithinReach(creature, other.position)
            ? OutOfReach
            : null;

    /// <summary>Whether the creature stands within reach of a unit of the item; what is gone is the handler's.</summary>
    private string? WithinReach(string? creatureUuid, PlaceItem? item) =>
        FindEntity(creatureUuid) is { } creature && item is not null
            && !item.GetOffsetOccupyUnitsInLocal()
                .Any(offset => IsWithinReach(creature, HexMath.CenterOf(item.Unit + offset)))
            ? OutOfReach
            : null;

    private static bool IsWithinReach(Entity creature, Vector3 spot) =>
        HexMath.Distance(creature.position, spot) <= Reach;

    /// <summary>
    /// The place items that an order works may be the sender's team's or nobody's, but what it picks up may be any
    /// pile on the ground, whoever dropped it, and what it waters any team's growing crop: the water comes out of the
    /// waterer's own backpack.
    /// </summary>
    private string? MayWork(IEnumerable<(string? Uuid, Use Use)> items, string sender) =>
        OwnOrNobodys(items.Where(item => !IsAnybodysSo(item)).Select(item => item.Uuid), sender);

    /// <summary>Whether any player's order may use the item so: pick up a pile, water a growing crop.</summary>
    private bool IsAnybodysSo((string? Uuid, Use Use) item) => FindPlaceItem(item.Uuid) is { } found && item.Use switch
    {
        Use.PickedUp => found.templateUuid == PlaceItem.DropItemRoot,
        Use.Watered => found.MachineType == ZoMachineType.plants,
        _ => false,
    };

    /// <summary>What an order does with a place item that it names.</summary>
    private enum Use
    {
        Worked,
        PickedUp,

        /// <summary>Chosen by a watering order, which then walks to the crop and waters it.</summary>
        Watered,
    }

    /// <summary>
    /// The place items that an order has its creature work, hold a seat at, pick up, take from or put into, in its
    /// tasks and in its guard, and what it does with each; a take looks only among the items it names, however far
    /// it looks. Walking to an item or watering a crop takes nothing from it. A tree larger than any order is cut
    /// short here; the order's own check refuses it.
    /// </summary>
    private static IEnumerable<(string? Uuid, Use Use)> WorkedItems(TaskCommand? command)
    {
        var nodes = new Stack<BTNode?>([command?.Task, command?.Abort]);
        var waterings = new HashSet<BTNode>(ReferenceEqualityComparer.Instance);
        for (var visited = 0; nodes.TryPop(out var node) && visited < MaxOrderNodes; visited++)
        {
            (IEnumerable<string?> Named, Use Use) items = node switch
            {
                SelectMachineTask select =>
                    (select.PlaceItemUuidList ?? [], waterings.Contains(select) ? Use.Watered : Use.Worked),
                OperateMachineTask work => ([work.PlaceItemUuid], Use.Worked),
                OperateMachineAbort guard => (guard.PlaceItemUuidList ?? [], Use.Worked),
                SelectDropItemTask select => ((select.PlaceItemList ?? []).Select(pile => pile.Uuid), Use.PickedUp),
                GetItemFromMachineTask take => ((take.ItemParams.Pois ?? []).Select(source => source.Uuid), Use.Worked),
                PutItemToStorageTask put => ([put.ItemParams?.Poi?.Uuid], Use.Worked),
                OccupyPlaceItemSeq occupy => ([occupy.ItemUuid], Use.Worked),
                PickUpDropItemTask pickUp => ([pickUp.ItemUuid], Use.PickedUp),
                PickupDropItemAbort guard => ((guard.PlaceItemList ?? []).Select(pile => pile.Uuid), Use.PickedUp),
                _ => ([], Use.Worked),
            };
            foreach (var uuid in items.Named)
                yield return (uuid, items.Use);

            // A choice points the two tasks after it at what it chooses (SelectMachineTask): followed by a walk and a
            // watering, all it does to the crop chosen is water it.
            var children = node?.children ?? [];
            for (var index = 0; index + 2 < children.Count; index++)
            {
                if (children[index] is SelectMachineTask choice && children[index + 1] is MoveToTargetTask
                    && children[index + 2] is WaterPlantTask)
                    waterings.Add(choice);
            }

            foreach (var child in children)
                nodes.Push(child);
        }
    }

    private string? MayReanimate(ToAnyReanimateEntity req, string sender)
    {
        if (OwnTeam(req.TargetTeam, sender) is { } refusal)
            return refusal;
        if (req.GuardEntity is not null && OwnCreature(req.GuardEntity, sender) is { } guard)
            return guard;
        // A grave that is gone already is the handler's to answer: that colonist is back.
        if (FindPlaceItem(req.GraveUuid) is { } laid && OwnersOf(laid).Any() && !OwnersOf(laid).Contains(sender))
            return AnotherTeamsThing;
        return FindPlaceItem(req.GraveUuid) is not { } grave
            || (grave.templateUuid == PlaceItem.GraveStoneRound
                && grave.ExtraProps.GetValueOrDefault(PlaceItem.GraveEntityProp) == req.OldEntityUuid)
                ? null
                : "It Names Another Grave";
    }

    /// <summary>Only sites not yet built and crops go back at a word, and only the own team's.</summary>
    private string? MayTakeBack(List<string>? uuids, string sender)
    {
        foreach (var item in (uuids ?? []).Select(FindPlaceItem).OfType<PlaceItem>())
        {
            if (!OwnersOf(item).Contains(sender))
                return AnotherTeamsThing;
            if (item.MachineType is not (ZoMachineType.scaffolding or ZoMachineType.plants))
                return "Only A Site Or A Crop Is Taken Back";
        }

        return null;
    }

    /// <summary>
    /// A building of the building panel that the team has researched, for the team alone, which the handler lays as
    /// a site; or a crop, for the team or for nobody, as the planting actions sow it.
    /// </summary>
    private string? MayPlace(ToServerAddPlaceItem req, string sender)
    {
        var teams = req.Teams ?? [];
        if (teams.Count > 1 || teams.Exists(team => team != sender))
            return AnotherTeam;
        if (TemplateMgr.Instance.placeItemTemplates.GetItem(req.Item?.templateUuid ?? req.Template) is not { } template)
            return "No Such Template";
        if (FindUser(sender)?.IsUuidResearched(template.uuid) != true)
            return NotResearched;

        return (IsBuilding(template), IsCrop(template)) switch
        {
            (true, _) when teams.Count == 0 => "A Site Is Laid For The Own Team",
            (true, _) when template.MachineData?.ContainsKey(ZoMachineType.scaffolding) != true => "It Has No Site",
            (true, _) or (_, true) => null,
            _ => "Players Lay Only Building Sites And Crops",
        };
    }

    /// <summary>What a player pays over the wire is the stylist's fee, from the own team's purse.</summary>
    private string? MayPay(ToAnyChangeMoney req, string sender)
    {
        if (OwnCreature(req.ChangeUuid, sender) is { } refusal)
            return refusal;
        if (req.MoneyChanged >= 0 || !IsStylistFee(-req.MoneyChanged))
            return "A Player Pays Only The Stylist's Fee";
        if (_dataMgrForWrite.GetMoney(req.ChangeUuid) < -req.MoneyChanged)
            return NotEnoughMoney;

        var around = new List<Entity>();
        _dataMgrForWrite.GatherEntitiesAround(FindEntity(req.ChangeUuid)!.position, Reach, around);
        return around.Exists(stylist => stylist is { TeamName: null, IsDead: false } && IsStylist(stylist))
            ? null
            : NoStylistNear;
    }

    /// <summary>Only the face changes at the stylist's, and only of an own colonist whose visit is paid for.</summary>
    private string? MayRestyle(ToAnyChangeBody req, string sender)
    {
        if (OwnCreature(req.EntityUuid, sender) is { } refusal)
            return refusal;
        if (!FaceParts.Contains(req.ChangePart))
            return "Only The Face Changes At The Stylist's";
        return _stylistVisits.GetValueOrDefault(req.EntityUuid!) >= m_FrameCount ? null : "The Stylist Is Not Paid";
    }

    private static bool IsBuilding(PlaceItem template) => !string.IsNullOrEmpty(template.BuildingType);

    private static bool IsCrop(PlaceItem template) =>
        !IsBuilding(template) && template.GetDefaultMachine() == ZoMachineType.plants;
}
