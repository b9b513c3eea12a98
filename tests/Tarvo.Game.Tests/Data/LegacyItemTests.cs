/*
 * Checks the old backpack format: moving stacks between backpacks, taking items out by name and
 * showing an item's condition.
 */
namespace Tarvo.Game.Tests.Data;

public class LegacyItemTests
{
    [Fact]
    public void StacksMergeByNameAndAreTakenInOrder()
    {
        var from = new BackpackOld { stackSlots = { ["0"] = Stack("wood", 4), ["1"] = Stack("stone", 1) } };
        var to = new BackpackOld { stackSlots = { ["2"] = Stack("wood", 3), ["0"] = Stack("wood", 6) } };

        Assert.False(BackpackOld.MoveItem(from, "0", to, "2"));
        BackpackOld.MoveAllItem(from, to);
        Assert.Equal(5, to.DeleteItemByName("wood", 5));

        Assert.Empty(from.stackSlots);
        // 4 + 3 + 6 wood less the 5 taken leaves 8, all in slot 0, and stone goes to slot 1.
        Assert.Equal(["0 wood 8", "1 stone 1"], to.stackSlots.Select(slot => $"{slot.Key} {slot.Value.uniqueName} {slot.Value.count}"));
        // 99.9 is cut down to 99, not rounded to 100.
        Assert.Equal("99%", ZoTools.DeepCopy(new ItemOld { hp = 99.9f }).HpPercent);
    }

    private static ItemStackOld Stack(string name, int count) => new() { uniqueName = name, count = count };
}
