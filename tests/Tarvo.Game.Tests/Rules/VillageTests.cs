/*
 * Checks the buildings of a village: whom they bring, when a trader's stock is renewed, how a
 * barracks is conquered and what tax follows. A building is placed at Site, ticks let its runner
 * act, and BroughtBy finds its creatures by the building's uuid. Conquest is stored in the user's
 * VillageHeros under a key ending in the village's position, with int.MaxValue as the value that
 * earns tax. The tax tests write such entries directly and set the clock with PassFrame. The base
 * class also fails a test if the server logged an error.
 */
namespace Tarvo.Game.Tests.Rules;

public sealed class VillageTests() : RunnerTest(chunkRadius: 2)
{
    private const string TaxOffice = "BiomesPrefab/Building/tax_office";
    private const int TaxFrame = 10 * 24_000;

    [Fact]
    public void AHouseBringsOneVillagerForGood()
    {
        var house = Server.Place(NormalRoomRunner.Template, Site);
        Server.Tick();

        var villager = Assert.Single(BroughtBy(house));
        Assert.Equal(["HireChat"], villager.ChatTemplates);
        Assert.Equal((null, $"{house.templateUuid}({Site.x},{Site.y})"), (villager.TeamName, villager.Faction));
        Assert.StartsWith("BodyPart/Chest/Chest_", villager.BodyParts["Chest"]);

        // The uuid must survive the restart and stay the only one, so the house may neither lose
        // its villager nor bring a second.
        Restart();
        Assert.Equal(villager.uuid, Assert.Single(BroughtBy(house)).uuid);
    }

    [Fact]
    public void ATraderIsStockedAtOnceAndAnewEveryDay()
    {
        var shop = Server.Place(ShopRunner.Template, Site);
        Server.Tick(4);
        var trader = Assert.Single(BroughtBy(shop));
        Assert.InRange(trader.Money, 2000, 4999);
        Assert.InRange(Server.Count(trader, "steel"), 5, 9);

        Server.Give(trader, "clay");
        trader.Money = 0;
        // From placing the shop to the first check 4 + 23,990 + 5 = 23,999 frames pass, one short
        // of a day, so the clay is still there. The next five ticks complete the day, and the new
        // stock replaces the old instead of adding to it.
        Server.Frame += 23_990;
        Server.Tick(5);
        Assert.Equal(1, Server.Count(trader, "clay"));

        Server.Tick(5);
        Assert.Equal(0, Server.Count(trader, "clay"));
        Assert.InRange(trader.Money, 2000, 4999);
        Assert.InRange(trader.GetBackpack().GetStackCount(), 4, 6);
    }

    [Fact]
    public void ABarBringsFourGuestsOfWhomTheFirstIsAStylist()
    {
        var bar = Server.Place(BarRunner.Template, Site);
        Server.Tick();
        var stylist = Assert.Single(BroughtBy(bar));

        Server.Tick(1700);

        Assert.Equal(4, BroughtBy(bar).Count);
        Assert.Same(
            stylist, Assert.Single(BroughtBy(bar), guest => guest.ChatTemplates?.Contains("StylistChat") == true));

        // The others leave the units around the stylist free, so that no one sits in the stylist's face.
        var aroundStylist = ZoTools.DefaultNeighborGetter.Around(stylist.PosToUnit().xz(), 1).ToHashSet();
        Assert.DoesNotContain(BroughtBy(bar), guest => aroundStylist.Contains(guest.PosToUnit().xz()));
    }

    /// <summary>The buildings that bring creatures of their own: homes, a shop, a bar, barracks and a portal.</summary>
    private static readonly string[] BringerTemplates =
    [
        NormalRoomRunner.Template, ShopRunner.Template, BarRunner.Template, BarracksRunner.Template, PlaceItem.CrackPortal,
    ];

    public static TheoryData<string> Bringers() => [.. BringerTemplates];

    /// <summary>The bringers, and the broken dish, which waits for room as they do.</summary>
    public static TheoryData<string> BringersAndTheDish() => [.. BringerTemplates, PlaceItem.BrokenDish];

    [Theory]
    [MemberData(nameof(Bringers))]
    public void WhoeverABuildingBringsIsNamedInTheLanguageOfTheGame(string template)
    {
        var building = Server.Place(template, Site);
        Server.TickUntil(() => BroughtBy(building).Count > 0, maxTicks: 2000);

        Assert.All(BroughtBy(building), creature => Assert.Matches("^[A-Za-z][A-Za-z' -]*$", creature.Name));
    }

    [Theory]
    [MemberData(nameof(BringersAndTheDish))]
    public void AWalledInBuildingWaitsForRoom(string template)
    {
        var building = Server.Place(template, Site);
        // ToList picks the free units before the first wall is placed, and the filter leaves out
        // those the building itself takes. Removing the last wall then opens a single known unit,
        // where the first creature has to appear.
        var walls = ZoTools.DefaultNeighborGetter.AroundFill(Site, 9, 1)
            .Where(unit => Server.World.IsNothingInUnit(unit)).ToList()
            .ConvertAll(unit => Server.Place("BiomesPrefab/Building/stone_wall", unit));
        Server.Tick(20);
        Assert.Equal((0, 0), (BroughtBy(building).Count, MachineOf(building).Progress));

        Server.Actor.RemovePlaceItem(walls[^1].uuid);
        Server.TickUntil(() => MachineOf(building).Progress > 0, maxTicks: 400);

        Assert.Equal(walls[^1].Unit, Assert.Single(BroughtBy(building)).PosToUnit().xz());
    }

    [Fact]
    public void AVillageIsDefendedFiveAtATimeAndPaysTaxOnceConquered()
    {
        var office = Server.Place(TaxOffice, Site + new Int2(-12, -12), Ann.Name);
        var barracks = Server.Place(BarracksRunner.Template, Site);
        MachineOf(barracks).ExtraProps[MachineProps.RaiderLimit] = new GeneralProps { floats = [12] };
        Server.Tick(700);
        // Without a standard difficulty the defenders are expected to have an attack of -1.
        var standardAttack = Server.Config.NowStdDifficulty?.Atk ?? -1;
        Assert.Equal(Enumerable.Repeat<float>(standardAttack, 5), BroughtBy(barracks).Select(elf => elf.GetAttack()));

        var defenders = FightOff(barracks, () => MachineOf(barracks).Progress >= 1);

        // Twelve twelfths fall just short of 1 in single precision; the thirteenth kill must not undo the conquest.
        Assert.Equal(13, defenders.Count);
        Assert.Equal(barracks.uuid, Assert.Single(Effects("VillageHeroFirework")).Uuid);

        Restart();
        Assert.Equal(
            int.MaxValue,
            Assert.Single(Ann.User.VillageHeros, village => village.Key.EndsWith($";{Site.x},{Site.y}")).Value);
        PassFrame(TaxFrame);
        Assert.Equal((10, 10), (Server.Count(office, "stone"), Server.Count(office, "wood")));
    }

    /// <summary>
    /// One conquered village near the office yields 10 of stone and of wood, and a more distant one
    /// can yield 30. Tax falls due at the start and the middle of a day, not 1,200 frames later.
    /// The fourth row holds entries without a readable position, which must neither pay nor log an
    /// error. In the last row seven villages would make 70, but the office takes only 50.
    /// </summary>
    [Theory]
    [InlineData(TaxFrame, "a;250,80", 30)]
    [InlineData(TaxFrame + 12_000, "a;50,99 b;-99,-99", 20)]
    [InlineData(TaxFrame + 1200, "a;0,0", 0)]
    [InlineData(TaxFrame, "a;-100,-300 b;-900,-900 c;x,1 d e;0,0", 10)]
    [InlineData(TaxFrame, "a;0,0 b;0,0 c;0,0 d;0,0 e;0,0 f;0,0 g;0,0", 50)]
    public void TaxFollowsTheHourTheDistanceAndTheOfficesCapacity(int frame, string villages, int tax)
    {
        var office = Server.Place(TaxOffice, Site, Ann.Name);
        // Any value below int.MaxValue means that the village is not conquered yet, so this entry
        // must add nothing to the totals.
        Ann.User.VillageHeros["unconquered;0,0"] = 19;
        foreach (var village in villages.Split(' '))
            Ann.User.VillageHeros[village] = int.MaxValue;

        // Twice, as when the clock stands still.
        PassFrame(frame);
        PassFrame(frame);

        Assert.Equal((tax, tax), (Server.Count(office, "stone"), Server.Count(office, "wood")));
    }

    [Fact]
    public void TaxWaitsForAnOfficeThatIsNotLoaded()
    {
        var farAway = Site + new Int2(320, 0);
        var chunk = Server.Config.CalcChunkPos(farAway);
        // The chunk lies outside the player's window, so it has to be brought into memory before
        // the office can be placed there, and is then unloaded to leave the office out of reach of
        // the tax.
        Server.Actor.EnsureChunkInMemory(chunk);
        var office = Server.Place(TaxOffice, farAway, Ann.Name);
        Server.World.UnloadChunk(chunk);
        Ann.User.VillageHeros["a;0,0"] = int.MaxValue;

        PassFrame(TaxFrame);
        PassFrame(TaxFrame + 12_000);
        Restart();
        // Both payments, 10 each and half a day apart, were made while the office was unloaded and
        // must outlast the restart. Arriving beside it loads its chunk, and only then can the 20
        // be found in stock.
        Server.Teleport(Colonist, farAway + new Int2(6, 0));
        Server.LoadChunks();

        Assert.Equal(20, Server.Count(office, "wood"));
    }

    /// <summary>
    /// Sets the clock instead of advancing it, so that a test can pass the same frame twice.
    /// </summary>
    private void PassFrame(int frame)
    {
        Server.Frame = frame;
        Server.Tick();
    }
}
