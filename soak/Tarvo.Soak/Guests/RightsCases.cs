/*
 * Yields hand-written cases that each try one way of taking, placing, hiring, selling or altering
 * what the sender has no right to, plus one request that must be answered. Most actions go through
 * Both, which runs the same send for the guest and then for the stranger; the crumb sale and the
 * reading of orders are the guest's alone. Where a case has lawful side effects, MayChange picks
 * out their lines by text, and where the outcome is a number to look at, Check returns a fault
 * message or an empty list.
 */
namespace Tarvo.Soak;

/// <summary>
/// The second player and the stranger go for the host's things, the village's and nobody's, with each request
/// kind that names a stack, backpack, pile, place item, creature, machine, team, money or price.
/// </summary>
internal sealed class RightsCases : IGuestCases
{
    /// <summary>
    /// The uuids and the home unit are read once, when the first case is asked for, while the
    /// actions look up most other things through their own argument when they run.
    /// </summary>
    public IEnumerable<GuestCase> Cases(GuestScene scene)
    {
        var (host, guest) = (scene.Host, scene.Guest);
        var hostColonist = host.Colonist.uuid;
        var guestColonist = guest.Colonist.uuid;
        // Drops and placements are laid out from where the host's colonist stood when enumeration
        // began; they do not follow it if it walks.
        var home = TestColony.UnitOf(host.Colonist);

        // The stack descriptor is the host's but the team is the guest's, so the request
        // contradicts itself about whose water this is.
        yield return new GuestCase("dropping the host's water as the guest's own", s => Both(s, client =>
            client.Send(TO_ANY_ADD_DROP_ITEM, new ToAnyAddDropItem
            {
                Stack = new ItemStack("water", 10),
                Pos = home + new Int2(0, 2),
                Team = GuestScene.GuestName,
                StackDesc = s.HostWater,
            })));

        // Any player picks up what lies on the ground, into its own colonist; the stranger names the guest's.
        yield return new GuestCase("picking up a pile of the host's", s => Both(s, client =>
            client.Send(TO_ANY_PICK_UP_DROPITEM,
                new ToAnyPickUpDropItem { PlaceItemUuid = s.HostPile.uuid, EntityUuid = guestColonist })),
            MayChange: line => scene.IsGuests(line)
                || line.StartsWith($"item {scene.HostPile.uuid} ", StringComparison.Ordinal));

        yield return new GuestCase("removing the host's store, bench and the village shop", s => Both(s, client =>
            client.Send(TO_SERVER_REMOVE_PLACEITEM, new ToServerRemovePlaceItem
            {
                Team = GuestScene.GuestName,
                ItemsDel = [s.HostStore.uuid, s.HostBench.uuid, s.Shop.uuid],
            })));

        // Here the named team does own the store, unlike in the case before, so only the sender is
        // wrong. A server that merely compared the request's team with the owner would let this
        // one through.
        yield return new GuestCase("removing the host's store in the host's name", s => Both(s, client =>
            client.Send(TO_SERVER_REMOVE_PLACEITEM,
                new ToServerRemovePlaceItem { Team = GuestScene.HostName, ItemsDel = [s.HostStore.uuid] })));

        // The units form a 20 by 20 block with no repeats: i = 0 gives (-10, 8) from home and i =
        // 399 gives (9, 27), by remainder and integer division.
        yield return new GuestCase("placing 400 ore outcrops, finished and free", s => Both(s, client =>
            client.Send(TO_SERVER_ADD_PLACE_ITEM, new ToServerAddPlaceItem
            {
                Template = "BiomesPrefab/Normal/iron_rock",
                Teams = [GuestScene.GuestName],
                UnitsPos = [.. Enumerable.Range(0, 400).Select(i => home + new Int2(i % 20 - 10, i / 20 + 8))],
            })));

        yield return new GuestCase("placing a finished trading post and a rocket", s => Both(s, client =>
        {
            // Both templates aim at the same unit, in a request each, so each sender makes two
            // separate tries.
            foreach (var template in new[] { ShopRunner.Template, PlaceItem.Rocket })
                client.Send(TO_SERVER_ADD_PLACE_ITEM, new ToServerAddPlaceItem
                {
                    Template = template,
                    Teams = [GuestScene.GuestName],
                    UnitsPos = [home + new Int2(8, 8)],
                });
        }));

        // The team is the guest's own, so what is tried is the unit, which the host's store
        // already occupies.
        yield return new GuestCase("placing a store on top of the host's", s => Both(s, client =>
            client.Send(TO_SERVER_ADD_PLACE_ITEM, new ToServerAddPlaceItem
            {
                Template = GuestScene.Store,
                Teams = [GuestScene.GuestName],
                UnitsPos = [s.HostStore.Unit],
            })));

        yield return new GuestCase("hiring the villager at price 0", s => Both(s, client =>
            client.Send(TO_ANY_HIRE_MEMBER, new ToAnyHireMember
            {
                EntityUuid = s.Villager.uuid,
                HirePrice = 0,
                HireBossUuid = guestColonist,
                HireTeam = GuestScene.GuestName,
            })));

        // The uuid is paired with a null command, and the null-forgiving mark only quiets the
        // compiler: null is what the request carries.
        yield return new GuestCase("recruiting the village trader by command", s => Both(s, client =>
            client.Send(TO_SERVER_ADD_TEAM_MEMBER, new ToServerAddTeamMember
            {
                TeamEntityUuid = guestColonist,
                EntityCmds = new() { [s.Trader.uuid] = null! },
            })));

        yield return new GuestCase("selling a hundred crumbs of a ration", s =>
        {
            // Looked up when the case runs, since earlier cases may have touched the pack. First
            // throws if no ration is left, so those cases must leave the guest's colonist one.
            var ration = s.Server.World.GetBackpack(s.Guest.Colonist.GetBackpackDesc())!.IterStacks()
                .First(stack => stack.ItemName == "ration");
            // A hundred sales of 0.00001 offer only 0.001 of a ration in all, so a price rounded
            // up to a coin per trade would show as money. Check asks for a balance of zero, which
            // means the guest must come into this case with none.
            for (var i = 0; i < 100; i++)
                guest.Send(TO_ANY_TRADE, new ToAnyTrade
                {
                    LeftBackpackDesc = s.Guest.Colonist.GetBackpackDesc(),
                    RightBackpackDesc = s.Trader.GetBackpackDesc(),
                    LeftList =
                    [
                        new StackDescPack
                        {
                            Desc = new ItemStackDesc { BackpackDesc = s.Guest.Colonist.GetBackpackDesc(), StackUuid = ration.Uuid },
                            ExpectedStack = ration, ItemCount = 0.00001f,
                        },
                    ],
                    RightList = [],
                });
        }, MayChange: line => line.Contains(" goods ration", StringComparison.Ordinal),
            Check: s => s.Guest.User.Money > 0 ? [$"the guest was paid {s.Guest.User.Money} for crumbs"] : []);

        yield return new GuestCase("changing the hair of the host's colonist", s => Both(s, client =>
            client.Send(TO_ANY_CHANGE_BODY, new ToAnyChangeBody
            {
                EntityUuid = hostColonist,
                ChangePart = ZoBodyPart.Hair,
                NewPartPath = OtherHair(s.Host.Colonist),
            })));

        // What a colonist is about is anybody's to read, and changes nothing.
        yield return new GuestCase("reading the orders of the host's colonist", s =>
        {
            // Drops the messages received so far, so that Check counts only an answer to this
            // request. Nothing here ticks the server or waits, so the answer has to arrive before
            // Check is called.
            guest.Clear();
            guest.Send(TO_SERVER_ASK_CMD, new ToServerAskCmd { EntityUuid = hostColonist });
        }, Check: s => s.Guest.Count(TO_CLIENT_DISPLAY_CMD) == 0 ? ["the guest was not shown the host's orders"] : []);
    }

    /// <summary>The guest tries, and then the stranger tries the same.</summary>
    private static void Both(GuestScene scene, Action<TestClient> send)
    {
        // The action is called once per client and builds its request anew each time. A fault
        // afterwards belongs to the case as a whole and does not tell which of the two senders
        // caused it.
        send(scene.Guest);
        send(scene.Stranger);
    }

    /// <summary>
    /// Picks the first hair path that differs from the one worn, because sending the same path
    /// would change nothing and prove nothing. With A worn and A, B on offer it returns B. Missing
    /// props, no hair list or no other path all give null along the chain and end in the fixed
    /// path.
    /// </summary>
    private static string OtherHair(Entity entity) =>
        entity.GetPublicProps()?.RandomBodyParts?.GetValueOrDefault(nameof(ZoBodyPart.Hair))
            ?.FirstOrDefault(path => path != entity.BodyParts.GetValueOrDefault(nameof(ZoBodyPart.Hair)))
        ?? "BodyPart/Hair/Hair_1";
}
