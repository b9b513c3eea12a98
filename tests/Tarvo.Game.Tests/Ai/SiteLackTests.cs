/*
 * Compares two ways of judging what a building site lacks: the text from StillNeeded, and the
 * amounts that Lacks records and LacksJust compares later. Each case lays a site that needs two
 * stones, notes its lack, changes what is held or stored, and demands that both ways agree on
 * whether anything changed.
 */
using Tarvo.Game.Tests.Rules;

namespace Tarvo.Game.Tests.Ai;

/// <summary>A waiting site is named again exactly when the text of what it lacks beyond the stores changes.</summary>
public sealed class SiteLackTests : RunnerTest
{
    private const string Workbench = "BiomesPrefab/Building/workbench";

    /// <summary>
    /// Two stones are needed. One stored stone and one held stone both leave 1 lacking, so nothing
    /// changes; 1.5, 1.504 and 1.51 stored leave 0.5, 0.496 and 0.49, which tests where rounding
    /// alters the text.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0, 0f)]
    [InlineData(0, 0f, 1, 0f)]
    [InlineData(0, 1f, 1, 0f)]
    [InlineData(0, 1.5f, 0, 1.5f)]
    [InlineData(0, 1.5f, 0, 1.504f)]
    [InlineData(0, 1.5f, 0, 1.51f)]
    [InlineData(0, 1.875f, 0, 1.87f)]
    [InlineData(0, 0f, 2, 0f)]
    [InlineData(2, 0f, 2, 0f)]
    [InlineData(0, 6f, 0, 0f)]
    public void The_lack_told_last_is_the_same_just_when_its_text_is(
        int heldBefore, float storedBefore, int heldAfter, float storedAfter)
    {
        var (item, site) = LaySite(heldBefore);
        var before = SiteLacks.StillNeeded(site, StoredStone(storedBefore));
        // Recorded before any stone is added, so it keeps the earlier state.
        var told = SiteLacks.Lacks(site, StoredStone(storedBefore));
        if (heldAfter > heldBefore)
            Server.Give(item, "stone", heldAfter - heldBefore, index: 0);
        var after = SiteLacks.StillNeeded(site, StoredStone(storedAfter));

        Assert.Equal(before == after, SiteLacks.LacksJust(site, StoredStone(storedAfter), told));
        Assert.Equal(after.Length > 0, SiteLacks.IsLacking(site, StoredStone(storedAfter)));
    }

    private (PlaceItem Item, ZoMachine Machine) LaySite(int stoneHeld)
    {
        var plan = Assert.IsType<PlaceItem>(TemplateMgr.Instance.placeItemTemplates.CreateItemFrom(Workbench));
        (plan.MachineType, plan.isCollider) = (ZoMachineType.scaffolding, false);
        MachineOf(plan).Formulas = [new() { Cost = 20, ExpectedInputTags = new() { ["wood"] = 6, ["stone"] = 2 } }];
        var order = new ToServerAddPlaceItem { Item = plan, UnitsPos = [Site], Teams = [Ann.Name] };
        var site = Server.Actor.AddPlaceItem(order).Single();
        if (stoneHeld > 0)
            Server.Give(site, "stone", stoneHeld, index: 0);
        // All the wood is delivered, so stone alone can be lacking.
        Server.Give(site, "wood", 6, index: 0);
        return (site, MachineOf(site));
    }

    private static Func<string, float> StoredStone(float count) => tag => tag == "stone" ? count : 0;
}
