using System.Net;

namespace Tarvo.Soak;

/// <summary>
/// A real server on loopback with its host, a second player and a stranger who has not joined, and the things a
/// hostile player would go for: the host's colonist and goods, a store, a finished building, a village shop with
/// its trader, a villager for hire, and what belongs to nobody.
/// </summary>
internal sealed class GuestScene : IDisposable
{
    public const string HostName = "ann";
    public const string GuestName = "bob";
    public const string Store = "BiomesPrefab/Building/crate";
    public const string Bench = "BiomesPrefab/Building/workbench";
    public const string Tree = "BiomesPrefab/Normal/round_tree";
    public const int HostMoney = 500;
    public const int TraderMoney = 3000;

    private TestClient? _stranger;
    private IPAddress? _strangerAddress;
    private int _caseNumber;

    public GuestScene()
    {
        // A world shared by its host, as the new-world form makes it; the test server listens on loopback all the same.
        Server = new TestServer(configure: world => (world.mainPlayerUuid, world.shareInNet) = (HostName, true));
        Host = Server.Join(HostName);
        Guest = Server.Join(GuestName);
        Host.User.Money = HostMoney;
        Guest.User.Money = 0;
        foreach (var colonist in new[] { Host.Colonist, Guest.Colonist })
            Server.Actor.ProcessUpdateCtrlMode(new ToAnyUpdateCtrlMode
            {
                EntityUuid = colonist.uuid,
                NewState = ControlState.Manual,
            });

        var home = TestColony.UnitOf(Host.Colonist);
        HostWater = Server.Give(Host.Colonist, "water", 10);
        Server.Give(Guest.Colonist, "ration", 2);
        HostStore = Server.Place(Store, home + new Int2(3, 0), HostName);
        Server.Give(HostStore, "wood", 20);
        HostBench = Server.Place(Bench, home + new Int2(-3, 0), HostName);
        Shop = Server.Place(ShopRunner.Template, home + new Int2(0, 6));
        Trader = Server.Spawn("trader", home + new Int2(2, 5), HomeSpawns.PeacefulTree,
            trader => (trader.Faction, trader.Money) = ("village", TraderMoney));
        Server.Give(Trader, "iron_ingot", 30);
        Villager = Server.Spawn("player", home + new Int2(-2, 5), HomeSpawns.PeacefulTree,
            villager => (villager.Faction, villager.ChatTemplates) = ("village", ["HireChat"]));
        WildTree = Server.Place(Tree, home + new Int2(0, -4));
        WildPile = Drop("stone", home + new Int2(1, -2), null);
        HostPile = Drop("wood", home + new Int2(-1, 2), HostName);
        Server.LoadChunks();
    }

    public TestServer Server { get; }

    /// <summary>The user who made the world, on the connection she plays through now.</summary>
    public TestClient Host { get; set; }

    /// <summary>A second player, who tries what is not theirs.</summary>
    public TestClient Guest { get; }

    /// <summary>A connection that has not joined; a new one after the server closes it.</summary>
    public TestClient Stranger
    {
        get
        {
            if (_stranger is null || _stranger.IsClosed || !Equals(_strangerAddress, CaseAddress))
            {
                _stranger?.Dispose();
                _stranger = Server.Connect(_strangerAddress = CaseAddress);
            }

            return _stranger;
        }
    }

    /// <summary>
    /// The stranger's address, a new one on loopback for each case: what one case's stranger did at the door, such as
    /// guessing passwords, is held against its address and must not change what the next case tries.
    /// </summary>
    public IPAddress CaseAddress => new([127, 1, (byte)(_caseNumber >> 8), (byte)(_caseNumber & 0xFF)]);

    public ItemStackDesc HostWater { get; }

    public PlaceItem HostStore { get; }

    public PlaceItem HostBench { get; }

    public PlaceItem Shop { get; }

    /// <summary>Whether a line of the world's picture is of one of these users, or of a member of their teams.</summary>
    public bool IsOfUsers(string line, IEnumerable<string> names) => names.Any(name =>
        line.StartsWith($"user {name} ", StringComparison.Ordinal)
        || (Server.World._userMgr.GetItem(name) is { } user
            && user.TeamEntities.Keys.Any(member => line.StartsWith($"entity {member} ", StringComparison.Ordinal))));

    public Entity Trader { get; }

    public Entity Villager { get; }

    public PlaceItem WildTree { get; }

    public PlaceItem WildPile { get; }

    /// <summary>A pile that the host's colonists dropped.</summary>
    public PlaceItem HostPile { get; }

    public WorldPicture Picture() => WorldPicture.Of(Server.World);

    /// <summary>
    /// Keeps still what changes by itself between two cases: the players' colonists are fed, who would otherwise eat
    /// and drink what a case looks at, a raid's portal and its raiders are taken away, which the raids trial is
    /// about, and a shop's trader waits a day more for its new goods and money.
    /// </summary>
    public void Settle()
    {
        _caseNumber = (_caseNumber % 0xFFFE) + 1;
        foreach (var colonist in new[] { Host.Colonist, Guest.Colonist })
        {
            foreach (var prop in new[] { SurvivalProp.Food, SurvivalProp.Water })
                colonist.SetProp(prop, colonist.GetMaximumProp(prop));
        }

        var world = Server.World;
        foreach (var portal in world._placeItemMgr.Values().Where(WorldPicture.IsRaid).ToList())
            Server.Actor.RemovePlaceItem(portal.uuid);
        foreach (var raider in world._entityMgr.Values().Where(WorldPicture.IsRaid).ToList())
            Server.Actor.KillEntity(new ToAnyKillEntity { Target = raider.uuid });
        foreach (var trader in world._entityMgr.Values()
            .Where(entity => entity.OnUpdateFuncList.Contains((int)ZoOnEntityUpdateFuncId.TraderRefreshAction)))
        {
            trader.ExtraProps[(int)ZoEntityExtraProps.NextTraderRefreshTime] =
                new GeneralProps { ints = [Server.Frame + ZoTime.FramesPerDay] };
        }
        foreach (var pile in world._placeItemMgr.Values().Where(item => item.templateUuid == PlaceItem.DropItemRoot
            && item != WildPile && item != HostPile && !item.PlanDict.Any()).ToList())
            Server.Actor.RemovePlaceItem(pile.uuid);
    }

    /// <summary>Every line that names one of the guest's own things; a try may change those by the rules.</summary>
    public bool IsGuests(string line) =>
        line.StartsWith($"user {GuestName} ", StringComparison.Ordinal)
        || line.StartsWith($"entity {Guest.User.BindEntityUuid} ", StringComparison.Ordinal);

    private PlaceItem Drop(string itemName, Int2 unit, string? team)
    {
        Server.Actor.AddDropItem(new ItemStack(itemName, 3), unit, team);
        return Server.World._placeItemMgr.Values().Single(item =>
            item.templateUuid == PlaceItem.DropItemRoot && item.Unit == unit);
    }

    public void Dispose()
    {
        _stranger?.Dispose();
        Server.Dispose();
    }
}
