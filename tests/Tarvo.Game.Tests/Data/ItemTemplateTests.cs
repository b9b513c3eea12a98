/*
 * Checks how the text fields of item definitions become tags and recipes, and how qualities are
 * drawn by weight. The tag test changes the shared "wood" definition through Retag, which
 * RecordTest reloads for each test.
 */
namespace Tarvo.Game.Tests.Data;

public sealed class ItemTemplateTests : RecordTest
{
    /// <summary>
    /// In the last case the missing amount after food counts as 1, the item's own wood=1 becomes 3,
    /// and the second fuel overwrites the first but keeps its place.
    /// </summary>
    [Theory]
    [InlineData("", "wood=1")]
    [InlineData("food,2,fuel", "wood=1 food=2 fuel=1")]
    [InlineData("food,,fuel,0.5,wood,3,fuel,-2", "wood=3 food=1 fuel=-2")]
    public void TagsAreReadInOrderAfterTheItemsOwnName(string text, string tags) =>
        Assert.Equal(tags, Show(Retag("wood", text).GetTags()));

    [Theory]
    [InlineData("120,300", 120)]
    [InlineData("soon", 60)]
    public void EveryCraftingPlaceSharesTheFirstRecipeAndCost(string costs, int cost)
    {
        var item = new ZoItem
        {
            CraftMachineItem = "bench,normal,forge,hot",
            Recipe = "wood,2;iron,1",
            FrameCountBaseCost = costs,
        };

        // Only the recipe before the semicolon and the first cost are used, for both places. A
        // cost that is no number, such as "soon", gives 60.
        Assert.Equal(
            [("bench", "normal", "wood=2", cost), ("forge", "hot", "wood=2", cost)],
            item.GetRecipe().Select(
                place => (place.Key, place.Value.machineType, Show(place.Value.recipe), place.Value.cost)));
    }

    [Fact]
    public void QualitiesAreDrawnByTheirWeights()
    {
        var row = new LevelProb { Poor = 3, Legendary = 1 };
        var draws =
            Enumerable.Range(0, 1000).Select(_ => row.RandomQuality()).CountBy(quality => quality).ToDictionary();

        // Weights 3 and 1 make 750 of 1000 the expected count, and the band leaves room for
        // chance.
        Assert.InRange(draws[LevelQuality.Poor], 700, 800);
        Assert.Equal(1000, draws[LevelQuality.Poor] + draws[LevelQuality.Legendary]);
        Assert.Equal(LevelQuality.Awful, new LevelProb().RandomQuality());
        Assert.Equal("#00d8e6", LevelProb.GetRgbHex(LevelQuality.Poor));
    }
}
