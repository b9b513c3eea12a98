/*
 * Generates land for twenty seeds and checks what a new colonist finds around the origin, then
 * checks separately which first tools can be made from the meadow's pickings. Both tests read the
 * shipped tables that the constructor loads, and both count only formulas without inputs as work
 * for bare hands. The land test gathers its complaints in one fault list and asserts after the
 * last seed, so a single run reports every failing seed.
 */
using static Tarvo.Game.Tests.Content.ShippedContent;

namespace Tarvo.Game.Tests.Content;

public sealed class StartingLandTests : IDisposable
{
    /// <summary>Five seconds of walking, and well inside the first view.</summary>
    private const int Nearby = 30;

    /// <summary>Under two minutes of walking.</summary>
    private const int WithinReach = 680;

    /// <summary>
    /// Sources are counted per output of a formula, not per unit of land, so a unit with two free
    /// formulas for wood counts as two towards the eight.
    /// </summary>
    private static readonly (string Item, int Sources)[] LeastSources =
        [("wood", 8), ("stone", 8), ("fiber", 15), ("berry", 8), ("water", 1)];

    private readonly Sandbox _sandbox = new();
    private readonly Faults _faults = new();

    public StartingLandTests() => GameContent.LoadShipped();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void A_newcomer_lands_on_open_ground_among_what_bare_hands_need_and_can_walk_to_a_village()
    {
        for (var seed = 1; seed <= 20; seed++)
        {
            // The seeds go into a copy, because NewWorld hands out the shared template.
            var config = ZoTools.DeepCopy(NewWorld);
            var dice = new Random(seed);
            (config.heightSeed, config.heightEdgeSeed) = (dice.Next(), dice.Next());
            (config.biomeEdgeSeed, config.generalSeed) = (dice.Next(), dice.Next());
            var land = new ChunkCreator(config);

            _faults.Check(
                UnitsWithin(1).Select(land.CalcUnit)
                    .All(unit => unit.BaseId != RoomConfig.WaterBaseUnitId && unit.Template is null),
                $"seed {seed}: the landing site is not open ground");
            var yields = UnitsWithin(Nearby).SelectMany(unit => HadBareHanded(land.CalcUnit(unit).Template)).ToList();
            foreach (var (need, sources) in LeastSources)
                _faults.Check(yields.Count(item => item == need) >= sources, $"seed {seed}: too little {need}");
            _faults.Check(HasDryVillage(land, config), $"seed {seed}: no village within reach");
        }
        _faults.AssertNone();
    }

    [Fact]
    public void Hands_and_a_meadow_are_enough_for_the_first_tools_and_a_weapon()
    {
        var atHand = Leaves(NewWorld.biomeUnitConfig["normal"].itemRandomTree).SelectMany(HadBareHanded).ToHashSet();

        // One pass in list order: a recipe counts only if its ingredients were gathered or made by
        // an earlier entry. Amounts are ignored, and only the first recipe of an item is tried.
        foreach (var item in NewWorld.SimpleFormulaItemList.Select(entry => Templates.ZoItems[entry.Split(',')[1]]))
        {
            if (item.GetRecipe().Values.First().recipe.Keys.All(atHand.Contains))
                atHand.Add(item.UniqueName);
        }

        Assert.Superset(new HashSet<string> { "stone_axe", "stone_hammer", "base_sword_01", "bandage" }, atHand);
    }

    private static IEnumerable<Int3> UnitsWithin(int steps) =>
        ZoTools.DefaultNeighborGetter.AroundFill(new Int2(0, 0), steps, 0).Select(unit => new Int3(unit.x, 0, unit.y));

    private static IEnumerable<string> HadBareHanded(string? template) =>
        Templates.placeItemTemplates.GetItem(template)?.GetMachine()?.Formulas
            .Where(formula => !Inputs(formula).Any())
            .SelectMany(Outputs) ?? [];

    private static bool HasDryVillage(ChunkCreator land, RoomConfig config)
    {
        var side = config.SizeOfBiomeGrid;
        // Six cells each way, from -3 to 2, lie evenly around the origin: with a side of 100 their
        // centres run from -250 to 250.
        var centres =
            from x in Enumerable.Range(-3, 6)
            from z in Enumerable.Range(-3, 6)
            select new Int3(x * side + side / 2, 0, z * side + side / 2);
        return centres.Any(centre =>
            ZoTools.UnitToPos(centre).Length() <= WithinReach
            && land.CalcUnit(centre).BiomeId == config.biomeTypeMap["village"]);
    }
}
