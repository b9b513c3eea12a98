using System.Globalization;

namespace ZoServer.Simulation;

// Piles of dropped items: making them, asking about them and picking them up.
public sealed partial class RoomDataActor
{
    private const int DropSearchRadius = 10;
    private const float FramesPerDay = 24000;
    private const double ShortestShownDays = 0.01;

    /// <summary>Drops a pile on the nearest unit that is no barrier; there may be none.</summary>
    public void AddDropItemAround(ItemStack stack, Int2 unit, string team)
    {
        if (FindDropUnit(unit) is { } free)
            AddDropItem(stack, free, team);
    }

    public void AddDropItem(ItemStack stack, Int2 unit, string? team) =>
        AddDropItem(stack, unit, team is null ? [] : new List<string> { team });

    public void AddDropItem(ItemStack stack, Int2 unit, List<string>? teams)
    {
        if (!_dataMgrForWrite.AddDropItem(stack, unit, out var occupant, out var pile, teams)
            || pile.GetMachine() is not { } machine)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Add PlaceItem");
            return;
        }

        machine.LastFrameCount = m_FrameCount;
        SetPlaceItemActiveExpireTime(pile, int.MaxValue);
        AnnouncePlacement(pile, occupant, null);
    }

    private void ProcessAddDropItem(ZoMessage message)
    {
        var req = GetData<ToAnyAddDropItem>(message);
        if (req.StackDesc.IsNull() || req.Team is null)
            return;

        // Only the count is the peer's word: what lands on the ground is what really left the backpack.
        var count = req.Stack?.ItemCount ?? 0;
        if (!Require(count > 0 && IsOnMap(req.Pos), message, "Wrong Count Or Position"))
            return;

        if (FindDropUnit(req.Pos) is not { } unit || TakeStack(req.StackDesc, count) is not { ItemCount: > 0 } taken)
            return;

        // Less than a whole item goes onto the team's pile of it on that unit, where there is one.
        if (count < LeastDrop && TeamPileAt(unit, taken.ItemName, req.Team) is { } pile)
            AddToPile(pile, taken);
        else
            AddDropItem(taken, unit, req.Team);
    }

    /// <summary>A pile of the team's that holds the item, on the unit.</summary>
    private PlaceItem? TeamPileAt(Int2 unit, string? itemName, string? team) =>
        team is null ? null : _dataMgrForWrite.AroundItemEnumerator(unit, 0)
            .Select(occupant => FindPlaceItem(occupant.GetMasterUuid()))
            .FirstOrDefault(item => item is { templateUuid: PlaceItem.DropItemRoot }
                && item.GetMachine() is { } machine && FirstOutput(machine)?.ItemName == itemName
                && OwnersOf(item).Contains(team));

    private void AddToPile(PlaceItem pile, ItemStack stack)
    {
        var output = BackpackDesc.OutputOf(pile.uuid);
        // As a move does, the piece is told as it came; the pile's stack takes it in.
        if (this.AddStack(stack, output, out _, copy: false))
            AnnounceStackChange(new ItemStackDesc(output, stack.Uuid), ListChangeEvent.Add, stack, null);
        else
            AddDropItem(stack, pile.Unit, [.. OwnersOf(pile)]);
    }

    private Int2? FindDropUnit(Int2 center)
    {
        foreach (var unit in ZoTools.DefaultNeighborGetter.AroundFill(center, DropSearchRadius))
        {
            if (!_dataMgrForWrite.IsUnitBarrier(unit))
                return unit;
        }

        return null;
    }

    private void HandleAskDropItem(ZoMessage message)
    {
        var req = GetData<ToAnyAskDropItem>(message);
        if (FindPlaceItem(req.PlaceItemUuid)?.GetMachine() is not { } machine || FirstOutput(machine) is not { } stack)
            return;

        // A pile of what never ages, such as clay or stone, has nothing to say; an empty text still answers.
        if (ZoItem.Find(stack.ItemName) is { } template)
            req.Desc = template.AgingPerDay > 0 ? DescribeAging(m_FrameCount - machine.LastFrameCount, template) : "";
        Answer(message, req, ZoMessageType.TO_ANY_ASK_DROPITEM);
    }

    private static string DescribeAging(int age, ZoItem template)
    {
        if (age >= DropItemMachineRunner.StartAgingTime)
            return Fill("正在老化 {0}/天", template.AgingPerDay);

        // Single precision: the text turns at 240 frames, which falls just below a hundredth of a day.
        var days = (DropItemMachineRunner.StartAgingTime - age) / FramesPerDay;
        return days < ShortestShownDays
            ? GlobalCfg.GetText("即将开始老化")
            : Fill("{0}天后开始老化", days.ToString("F2", CultureInfo.InvariantCulture));

        static string Fill(string key, object value) =>
            string.Format(CultureInfo.InvariantCulture, GlobalCfg.GetText(key), value);
    }

    private void ProcessPickUpDropItem(ZoMessage message)
    {
        var req = GetData<ToAnyPickUpDropItem>(message);
        var pile = FindPlaceItem(req.PlaceItemUuid);
        if (pile?.templateUuid != PlaceItem.DropItemRoot || pile.GetMachine() is not { } machine)
        {
            ZoEngineLogger.LogErrorEnqueue("No Such Drop Item For Picking Up");
            return;
        }

        if (FindEntity(req.EntityUuid) is not { } entity || FirstOutput(machine) is not { } stack)
            return;

        var move = new ToAnyMoveStack
        {
            SrcStackDesc = new ItemStackDesc(pile.uuid, MapItemType.Place, OutputBackpackIndex, stack.Uuid),
            TargetPackDesc = entity.GetBackpackDesc(),
        };
        if (ProcessMoveStack(move) is not null)
            RemovePlaceItem(pile.uuid);
    }

    private static ItemStack? FirstOutput(ZoMachine machine) =>
        machine.GetOutputBackpack().IterStacks().FirstOrDefault();
}
