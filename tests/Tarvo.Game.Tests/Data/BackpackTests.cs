/*
 * Pins down how backpacks order, merge, slot, pay and move stacks, and that a refused operation
 * leaves the stacks as they were. Most tests build a small pack, act on it and compare the outcome
 * with a written-out expectation. The last one plays random sequences of operations on the two
 * backpacks of a bench: Ledger applies each step and books what the bench reports as added or
 * removed, and Audit then compares the books with the stacks.
 */
using CsCheck;

namespace Tarvo.Game.Tests.Data;

public sealed class BackpackTests : RecordTest
{
    [Fact]
    public void StacksAreShownBySlotThenByUuidWithoutWornOrEmptyOnes()
    {
        var pack = Pack(
            ("e", "wood", 1), ("d", "wood", 1), ("c", "wood", 1), ("b", "wood", 1), ("a", "wood", 1), ("z", "wood", 0));
        pack.Slots = new() { ["10"] = "a", ["9"] = "e", ["HEAD"] = "c", ["2"] = "z", ["3"] = null };

        // Slots compare as numbers, so e in 9 comes before a in 10, and the unslotted b and d
        // follow by uuid. The worn c and the empty z are left out.
        Assert.Equal("eabd", string.Concat(pack.GetOrderedStacks().Select(stack => stack.Uuid)));
        // With 10 as argument, e in slot 9 loses its place and sorts by uuid among the unslotted.
        Assert.Equal("abde", string.Concat(pack.GetOrderedStacks(10).Select(stack => stack.Uuid)));
    }

    [Fact]
    public void AStackMergesIntoTheFirstNamesakeOnDisplayWhichKeepsItsQuality()
    {
        var pack = Pack(("worn", "wood", 1), ("empty", "wood", 0), ("a", "wood", 1), ("slotted", "wood", 5));
        pack.Slots = new() { ["WEAPON"] = "worn", ["0"] = "empty", ["2"] = "slotted" };

        // The worn stack and the empty one in slot 0 are passed over, and slot 2 comes before the
        // unslotted a, so 5 + 3 lands in slotted.
        Assert.True(pack.TryAddStack(new ItemStack("wood", 3) { Quality = LevelQuality.Good }, out var uuid));

        Assert.Equal(
            ("slotted", 8f, LevelQuality.Awful), (uuid, pack.AllStacks[uuid].ItemCount, pack.AllStacks[uuid].Quality));
        Assert.Equal(4, pack.GetStackCount());
    }

    /// <summary>
    /// Besides bad counts and unknown items, a uuid already in the pack is refused, even for
    /// another item.
    /// </summary>
    [Theory]
    [InlineData("wood", -1, "new")]
    [InlineData("wood", float.NaN, "new")]
    [InlineData("wood", float.PositiveInfinity, "new")]
    [InlineData("wood", 5, "held")]
    [InlineData("base_sword_01", 1, "held")]
    [InlineData("no_such_item", 1, "new")]
    public void ARefusedStackChangesNothing(string item, float count, string uuid)
    {
        var owner = new Entity { Backpack = Pack(("held", "wood", 5)) };
        var before = Wire(owner.Backpack);

        Assert.False(owner.AddStack(new ItemStack(item, count) { Uuid = uuid }, default, out _, copy: false));
        Assert.Equal(before, Wire(owner.Backpack));
    }

    [Fact]
    public void SlotsAreOpenedReusedAndVacated()
    {
        var pack = Pack(("a", "wood", 1), ("b", "wood", 1), ("c", "wood", 0), ("d", "wood", 1));
        pack.Slots = new() { ["0"] = "a", ["1"] = "b", ["2"] = "c", ["4"] = "d" };

        // b moves from 1 to 2 and c from 2 to 3, where the gap ends the shift, so d stays in 4.
        pack.InsertEmptySlot("1");
        Assert.Equal("0=a 1= 2=b 4=d 3=c", Show(pack.Slots));

        pack.SetSlot("1", "d");
        // Slot 3 still held c, but a stack with count 0 leaves its slot free for reuse.
        Assert.Equal("3", pack.FindOrAddEmptySlot());
        pack.SwapSlot("0", "3");
        pack.SwapSlot("2", "99");
        pack.RemoveStackByUuid("b");
        Assert.Equal("0= 1=d 3=a", Show(pack.Slots));

        Assert.Null(pack.InsertEmptySlot("HEAD"));
        Assert.Equal(["You Can Only Insert Int Slot Key"], Sandbox.Errors);
    }

    /// <summary>
    /// A cost that cannot be met still yields a partial plan: 10 wood against 3 + 4 leaves 3
    /// missing. In the last case AllItemTag plans all stacks whole and the cost counts as paid,
    /// though sand stays owed.
    /// </summary>
    [Theory]
    [InlineData("wood,5", true, "w1=3|w2=2", "wood=0")]
    [InlineData("wood,10", false, "w1=3|w2=4", "wood=3")]
    [InlineData("dense,5", true, "|stone=2.5", "dense=0")]
    [InlineData("a,2,b,2", false, "clay=3|", "a=0 b=1")]
    [InlineData("a,1,b,2", true, "clay=3|", "a=0 b=0")]
    [InlineData("", true, "|", "")]
    [InlineData("sand,1,AllItemTag,1", true, "w1=3 clay=3|w2=4 stone=10", "sand=1 AllItemTag=1")]
    public void CostsArePlannedInTagUnitsAndNeverAboveAStack(string cost, bool isPaid, string plan, string missing)
    {
        // One stone is worth 2 dense, so 5 dense cost 2.5 stone. One clay pays for an a or a b but
        // not both: of 3 clay, 2 go to a and 1 to b, which leaves b=1.
        Retag("stone", "dense,2");
        Retag("clay", "a,b");
        ZoBackpack[] packs =
            [Pack(("w1", "wood", 3), ("clay", "clay", 3)), Pack(("w2", "wood", 4), ("stone", "stone", 10))];
        var owed = new OrderedDictionary<string, float>(ZoTools.RecipeToDict<string, float>(cost));

        // With changeOrigin the planned part is deducted from owed itself, so owed then shows what
        // is missing.
        Assert.Equal(isPaid, ZoBackpack.TryCost(packs, owed, out var plans, changeOrigin: true));
        Assert.Equal(plan, string.Join('|', plans.Values.Select(Show)));
        Assert.Equal(missing, Show(owed));
    }

    /// <summary>
    /// Asking for 0.998 leaves 0.002 and the stack stays; 0.9995 leaves 0.0005, which is cleared
    /// away without being added to the piece.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0, true)]
    [InlineData(-1, 0, true)]
    [InlineData(0.998f, 0.998f, true)]
    [InlineData(0.9995f, 0.9995f, false)]
    [InlineData(float.PositiveInfinity, 1, false)]
    public void ATakeIsClampedAndClearsAwayCrumbs(float asked, float taken, bool stays)
    {
        var owner = new Entity { Backpack = Pack(("a", "wood", 1)) };

        var piece = Some(owner.RemoveItemStack(new ItemStackDesc(default, "a"), asked));

        Assert.Equal((taken, stays), (piece.ItemCount, owner.Backpack.GetStackCount() == 1));
        Assert.NotEqual("a", piece.Uuid);
    }

    [Fact]
    public void AStackThatCouldNotArriveIsNotTaken()
    {
        var bench = NewPlaceItem(Workbench);
        var machine = Some(bench.GetMachine());
        var input = machine.InputBackpack =
            Pack(("old", "removed_item", 2), ("wood", "wood", 2), ("heap", "wood", float.MaxValue));
        machine.OutputBackpack = Pack(("pile", "wood", float.MaxValue));

        // Three moves that must fail: an item named removed_item, a target backpack numbered 2,
        // and a heap whose merge with the pile would overflow a float to infinity.
        Assert.False(
            bench.MoveStack(
                new(BackpackDesc.InputOf(bench.uuid), "old"), BackpackDesc.OutputOf(bench.uuid), out _, out _));
        Assert.False(
            bench.MoveStack(
                new(BackpackDesc.InputOf(bench.uuid), "wood"), new(bench.uuid, 2, MapItemType.Place), out _, out _));
        Assert.False(
            bench.MoveStack(
                new(BackpackDesc.InputOf(bench.uuid), "heap"), BackpackDesc.OutputOf(bench.uuid), out _, out _));
        Assert.Equal(["old", "wood", "heap"], input.AllStacks.Keys);
        Assert.Equal([2, 2, float.MaxValue], input.IterStacks().Select(stack => stack.ItemCount));
    }

    [Fact]
    public void NoSequenceOfOperationsCreatesOrLosesAnItem()
    {
        Retag("clay", "a,b");
        Retag("stone", "a,2");
        float[] hostile = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, -3];
        // Quarters add up exactly in floats, so the books must balance to the last bit.
        var counts = Gen.Frequency(
            (4, Gen.Int[0, 40].Select(quarters => quarters / 4f)),
            (1, Gen.Int[0, hostile.Length - 1].Select(index => hostile[index])));
        var steps = Gen.Select(Gen.Int[0, 4], Gen.Int[0, 1], Gen.Int[0, 99], counts).Array[1, 60];

        steps.Sample(
            sequence =>
            {
                var ledger = new Ledger(NewPlaceItem(Workbench));
                foreach (var (operation, side, pick, count) in sequence)
                {
                    ledger.Apply(operation, side, pick, count);
                    ledger.Audit();
                }
            },
            iter: 500,
            threads: 1);
    }

    /// <summary>
    /// Works on the two backpacks of a bench, and keeps its own account of what came in and went out.
    /// </summary>
    private sealed class Ledger(PlaceItem bench)
    {
        private static readonly string[] Items = ["wood", "clay", "stone", "base_sword_01", "no_such_item"];

        private readonly Dictionary<string, double> expected = Items.ToDictionary(item => item, _ => 0.0);

        public void Apply(int operation, int side, int pick, float count)
        {
            var stacks = Side(side).IterStacks().ToList();
            // An empty side yields a new stack that the bench does not hold, so a move or take by
            // its uuid finds nothing.
            var picked = stacks.Count > 0 ? stacks[pick % stacks.Count] : new ItemStack("wood", 1);
            // One pick steers several choices: 7 means the item at index 2, a move to side 1, and
            // a cost of 3 b and 1 wood.
            switch (operation)
            {
                case 0: Add(new ItemStack(Items[pick % Items.Length], count), side); break;
                case 1: Add(picked.ZoClone(), side); break;
                case 2: bench.MoveStack(new(Address(side), picked.Uuid), Address(pick % 2), out _, out _, count); break;
                case 3: Take(side, picked.Uuid, count); break;
                default: Pay(side, new() { ["a"] = count, ["b"] = pick % 4, ["wood"] = pick % 3 }); break;
            }
        }

        public void Audit()
        {
            // Both sides are summed together, so a move, for which nothing is booked, must leave
            // the totals alone.
            var stacks = Side(0).IterStacks().Concat(Side(1).IterStacks()).ToList();
            Assert.All(stacks, stack => Assert.True(float.IsFinite(stack.ItemCount) && stack.ItemCount >= 0));
            foreach (var item in Items)
                Assert.Equal(
                    expected[item], stacks.Where(stack => stack.ItemName == item).Sum(stack => stack.ItemCount));
        }

        private void Add(ItemStack stack, int side)
        {
            // Read before the call, because copy: false hands over the stack itself, whose count
            // may change in a merge.
            var count = stack.ItemCount;
            if (bench.AddStack(stack, Address(side), out _, copy: false))
                expected[stack.ItemName] += count;
        }

        private float Take(int side, string uuid, float count)
        {
            if (bench.RemoveItemStack(new(Address(side), uuid), count) is not { } piece)
                return 0;
            // Books what came out, which can be less than was asked.
            expected[piece.ItemName] -= piece.ItemCount;
            return piece.ItemCount;
        }

        private void Pay(int side, OrderedDictionary<string, float> cost)
        {
            // TryCost only plans, so nothing is booked until the takes below, and each of them
            // must deliver exactly the planned amount.
            if (!Side(side).TryCost(cost, out var plan))
                return;
            foreach (var (uuid, count) in plan)
                Assert.Equal(count, Take(side, uuid, count));
        }

        private BackpackDesc Address(int side) => new(bench.uuid, side, MapItemType.Place);

        private ZoBackpack Side(int side) => Some(bench.GetBackpack(Address(side)));
    }
}
