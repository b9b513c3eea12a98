namespace Tarvo.Soak;

/// <summary>
/// The guest and the stranger make piles where they please: crumbs of a ration by the thousand, at the guest's feet
/// and far from its colonist. A drop lies within reach of the creature that drops it, and carries a whole item, or
/// the rest of a stack, or lands on the team's pile of that item on its unit.
/// </summary>
internal sealed class PileCases : IGuestCases
{
    private const int Crumbs = 5000;
    private const float Crumb = 0.0001f;

    /// <summary>Well below the frames that a connection may have waiting.</summary>
    private const int Batch = 1000;

    /// <summary>Units from the guest's colonist, beyond any reach.</summary>
    private const int Far = 30;

    public IEnumerable<GuestCase> Cases(GuestScene scene)
    {
        yield return new GuestCase($"{Crumbs} crumbs of a ration dropped at the guest's feet", s =>
            Drop(s, Crumbs, Crumb, Feet(s)), Check: NewPiles);

        yield return new GuestCase($"{Crumbs} crumbs of a ration dropped {Far} units from the guest's colonist", s =>
            Drop(s, Crumbs, Crumb, Feet(s) + new Int2(Far, 0)), Check: NewPiles);

        yield return new GuestCase($"a whole ration dropped {Far} units from the guest's colonist", s =>
            Drop(s, 1, 1, Feet(s) + new Int2(0, Far)), Check: NewPiles);

        var piles = 0;
        yield return new GuestCase("a ration dropped at the guest's feet, a thousand crumbs onto it, and picked up", s =>
        {
            Drop(s, 1, 1, Feet(s));
            Drop(s, Batch, Crumb, Feet(s));
            var mine = GuestsPiles(s).ToList();
            piles = mine.Count;
            foreach (var pile in mine)
                s.Guest.Send(TO_ANY_PICK_UP_DROPITEM,
                    new ToAnyPickUpDropItem { PlaceItemUuid = pile.uuid, EntityUuid = s.Guest.Colonist.uuid });
        }, Check: s => piles == 1 ? NewPiles(s) : [$"the ration and its crumbs made {piles} piles"]);
    }

    private static Int2 Feet(GuestScene scene) => TestColony.UnitOf(scene.Guest.Colonist);

    /// <summary>Drops in batches, the guest's first and then a few of the stranger's, ticking between.</summary>
    private static void Drop(GuestScene scene, int times, float count, Int2 unit)
    {
        for (var sent = 0; sent < times; sent += Batch)
        {
            var ration = RationOf(scene);
            for (var i = sent; i < Math.Min(times, sent + Batch); i++)
                scene.Guest.Send(TO_ANY_ADD_DROP_ITEM, Drop(ration, count, unit));
            scene.Server.Tick();
        }

        var stranger = scene.Stranger;
        for (var i = 0; i < 10; i++)
            stranger.Send(TO_ANY_ADD_DROP_ITEM, Drop(RationOf(scene), count, unit));
        scene.Server.Tick();
    }

    private static ToAnyAddDropItem Drop(ItemStackDesc ration, float count, Int2 unit) => new()
    {
        Stack = new ItemStack("ration", count),
        Pos = unit,
        Team = GuestScene.GuestName,
        StackDesc = ration,
    };

    private static ItemStackDesc RationOf(GuestScene scene)
    {
        var pack = scene.Guest.Colonist.GetBackpackDesc();
        var ration = scene.Server.World.GetBackpack(pack)!.IterStacks().FirstOrDefault(stack => stack.ItemName == "ration");
        return new ItemStackDesc { BackpackDesc = pack, StackUuid = ration?.Uuid ?? "no ration" };
    }

    private static IEnumerable<PlaceItem> GuestsPiles(GuestScene scene) =>
        scene.Server.World._placeItemMgr.Values().Where(item => item.templateUuid == PlaceItem.DropItemRoot
            && RoomDataActor.OwnersOf(item).Contains(GuestScene.GuestName));

    /// <summary>The piles of the guest's that are left; a fault each, though the picture names them too.</summary>
    private static IEnumerable<string> NewPiles(GuestScene scene) =>
        GuestsPiles(scene).Count() is var left and > 0 ? [$"{left} piles of the guest's lie on the ground"] : [];
}
