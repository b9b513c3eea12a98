/*
 * Labels a pile of dropped goods with the picture, count and quality colour of the first stack in
 * its machine's output backpack. When the object is put on the map, OnCreate subscribes to
 * backpack changes and draws the pile once; later changes to that same backpack draw it again.
 * Removal drops the subscriptions, so a pooled object does not go on reacting for a pile it no
 * longer shows.
 */
using System.Globalization;

namespace ZoClient.Display;

/// <summary>Shows what lies in a pile of dropped goods, and how much.</summary>
[Requires(typeof(MapItemDataComp))]
public sealed class DropMapItemComp : ClientComponent
{
    public ItemStack? itemStack;
    public MeshRenderer? quadRenderer;
    public WorldText? countLabel;

    private PlaceItem? Pile => Owner.Require<MapItemDataComp>().LatestPlaceItemRef;

    public void Refresh()
    {
        if (Pile is not { } pile)
        {
            ZoEngineLogger.LogErrorEnqueue("DropMapItemComp Cannot Get PlaceItem");
            return;
        }

        if (pile.GetMachine() is not { } machine)
        {
            ZoEngineLogger.LogErrorEnqueue("DropMapItemComp Cannot Get PlaceItem's Machine");
            return;
        }

        // A pile is emptied just before it is removed, so only too many stacks are a fault.
        var stacks = machine.GetOutputBackpack().AllStacks.Values.ToArray();
        if (stacks.Length > 1)
            ZoEngineLogger.LogErrorEnqueue("DropMapItemComp's Machine OutputBackpack Should Has Only One Stack");
        // An empty backpack leaves the previous picture and count standing, and with several
        // stacks the first is still shown after the error.
        if (stacks is [{ } first, ..])
            ResetDisplay(first);
    }

    public void ResetDisplay(ItemStack stack)
    {
        itemStack = stack;
        quadRenderer?.Apply(new MaterialOverrides().Set("_BaseMap", stack.GetPreview()));
        // Rounded up, so that a remainder stays visible: 0.4 reads as 1 and 2.1 as 3.
        countLabel?.Text = MathF.Ceiling(stack.ItemCount).ToString("F0", CultureInfo.InvariantCulture);
        countLabel?.Color = ZoUtils.ToColor(LevelProb.GetRgb(stack.Quality));
    }

    protected override void Created()
    {
        base.Created();
        var events = Owner.Require<ObjPoolEventComp>();
        events.OnCreate += OnCreate;
        events.OnRemove += this.UnSubscribeAllEvent;
    }

    private void OnCreate()
    {
        this.SubscribeEvent<ToAnyChangeBackpack>(OnBackpackChanged);
        Refresh();
    }

    private void OnBackpackChanged(ToAnyChangeBackpack change)
    {
        // The owner's kind is checked along with its id, so changes to backpacks that do not
        // belong to this place item are passed over.
        if (change.Desc.BackpackDesc is { OwnerType: MapItemType.Place } backpack && backpack.OwnerUuid == Pile?.uuid)
            Refresh();
    }
}
