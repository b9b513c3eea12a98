namespace Tarvo.Playthrough;

/// <summary>
/// Arms the team for the dish's wave, as the guide says: one colonist does all the forge work and is trained on
/// cheap recipes until it turns out Legendary pieces, which everyone then wears, with ten injectors each.
/// </summary>
internal sealed class Armoury(Colony colony, Planner planner, Action<string> say)
{
    /// <summary>The forge level from which two crafts in three are Legendary.</summary>
    public const int MasterLevel = 14;

    public const int DosesEach = 10;

    private const string Kiln = "BiomesPrefab/Building/kiln";
    private const string Medicine = "high_medicine";
    private const int TrainingBatch = 4;

    /// <summary>What each colonist wears, best first, in the order in which it is seen to.</summary>
    public static readonly (EquipSlot Slot, string[] Choices)[] Gear =
    [
        (EquipSlot.WEAPON, ["high_sword_02", "high_sword_01", "mid_sword_02", "mid_sword_01", "base_sword_02",
            "base_sword_01"]),
        (EquipSlot.CHEST, ["high_chest_02", "high_chest_01", "mid_chest_02", "mid_chest_01", "base_chest_02",
            "base_chest_01"]),
        (EquipSlot.LEG, ["high_leg_02", "high_leg_01", "mid_leg_02", "mid_leg_01", "base_leg_02", "base_leg_01"]),
        (EquipSlot.HEAD, ["high_head_01", "mid_head_01", "base_head_01"]),
        (EquipSlot.FOOT, ["high_foot_02", "high_foot_01", "mid_foot_02", "mid_foot_01", "base_foot_02",
            "base_foot_01"]),
        (EquipSlot.HAND, ["high_hand_01", "mid_hand_01", "base_hand_01"]),
    ];

    private string? _smith;
    private (int Round, bool Armed) _armedIn = (-1, false);

    /// <summary>Whose work priorities were last set, and with whom as the smith.</summary>
    private readonly Dictionary<string, string> _prioritySet = [];

    public Entity? Smith => colony.People.FirstOrDefault(person => person.uuid == _smith);

    public int SmithLevel => Smith?.GetSkillLevel(GrowthSkill.Forge) ?? 0;

    /// <summary>Whether the smith makes the best set now, at the quality that the wave calls for.</summary>
    public bool Forging => SmithLevel >= MasterLevel && Gear.All(gear => planner.CanMake(gear.Choices[0]));

    /// <summary>
    /// Once the crew is whole, the most practised at the forge becomes the smith, and only the smith does forge
    /// work, as the work priorities panel sets it.
    /// </summary>
    public void Appoint(int crewWanted)
    {
        var people = colony.People;
        if (Smith is null && people.Count >= crewWanted)
        {
            var smith = people.MaxBy(person => person.GetSkillLevel(GrowthSkill.Forge) * 100_000
                + person.GetSkillExp(GrowthSkill.Forge))!;
            _smith = smith.uuid;
            say($"{smith.Name} becomes the smith, forge level {smith.GetSkillLevel(GrowthSkill.Forge)}");
        }

        if (_smith is null)
            return;
        foreach (var person in people.Where(person => _prioritySet.GetValueOrDefault(person.uuid) != _smith))
        {
            colony.SetPriority(person, PoiType.FORGE, person.uuid == _smith ? 0 : Entity.MaxPriority);
            _prioritySet[person.uuid] = _smith;
        }
    }

    /// <summary>Keeps the kiln busy with cheap work while the smith is short of a master.</summary>
    public void Train()
    {
        if (Smith is null || SmithLevel >= MasterLevel || colony.Standing(Kiln) is null)
            return;
        foreach (var item in new[] { "coal", "brick" })
        {
            if (planner.CanMake(item))
                planner.Want(item, colony.Stock(item) + TrainingBatch);
        }
    }

    /// <summary>
    /// Whether everyone could stand the dish's first aliens and carries the doses; if not, sees to it: each slot's
    /// best piece is made until there are Legendary ones for all, then the injectors.
    /// </summary>
    /// <param name="mayHire">Whether the team may still grow; the wave waits for it.</param>
    public bool Armed(Func<bool> mayHire)
    {
        // Wants add up over a round, so a second look in the same round would ask for all of it twice.
        if (_armedIn.Round == planner.Round)
            return _armedIn.Armed;
        _armedIn = (planner.Round, ArmedNow(mayHire));
        return _armedIn.Armed;
    }

    private bool ArmedNow(Func<bool> mayHire)
    {
        var people = colony.People;
        var firstBlow = BrokenDishRunner.CalcAtk(0);

        // The first blow alone would pass a set with one piece short of the best, and the wave's later aliens hit
        // harder: in one run a crew in such a chest lost two of seven. So the whole Legendary set comes first.
        var forging = Forging;
        var setsMade = forging && Gear.All(gear => Legendary(gear.Choices[0]) >= people.Count);
        if (!setsMade || !people.All(person => firstBlow - person.GetDefense() <= person.GetMaximumBlood() / 10f))
        {
            // Until the smith is a master, asking for the best set for all is what leads the research there.
            foreach (var (_, choices) in Gear)
            {
                if (!forging)
                    planner.Want(choices[0], people.Count);
                else if (Legendary(choices[0]) < people.Count)
                    planner.Want(choices[0], colony.Stock(choices[0]) + 1);
            }

            return false;
        }

        if (mayHire())
            return false;
        if (!planner.Want(Medicine, DosesEach * people.Count))
            return false;
        var armed = true;
        foreach (var person in people)
            armed &= colony.Fetch(person, new Dictionary<string, float> { [Medicine] = DosesEach });
        return armed;
    }

    /// <summary>Legendary pieces of the item that the team holds, worn or not.</summary>
    public int Legendary(string item) => colony.Holders()
        .SelectMany(holder => holder.Pack?.IterStacks() ?? Enumerable.Empty<ItemStack>())
        .Count(stack => stack.ItemName == item && stack.Quality == LevelQuality.Legendary);

    /// <summary>Everyone wears the best piece there is for each slot, by its worth with its quality.</summary>
    public void Dress()
    {
        foreach (var person in colony.People)
        {
            foreach (var (slot, choices) in Gear)
            {
                var worn = person.GetBackpack().GetStackBySlot(slot.ToStr());
                var best = colony.Holders()
                    .SelectMany(holder => (holder.Pack?.IterStacks() ?? Enumerable.Empty<ItemStack>())
                        .Where(stack => choices.Contains(stack.ItemName) && !holder.Pack!.IsWorn(stack.Uuid))
                        .Select(stack => (holder.Desc, Stack: stack)))
                    .OrderByDescending(found => Worth(found.Stack))
                    .FirstOrDefault();
                if (best.Stack is null || Worth(best.Stack) <= Worth(worn))
                    continue;
                if (colony.Wear(person, best.Desc, best.Stack, slot))
                    say($"{person.Name} wears {best.Stack.ItemName} {best.Stack.Quality}");
            }
        }
    }

    /// <summary>Attack for a weapon, defence for armour, with what its quality adds.</summary>
    public static float Worth(ItemStack? stack) => stack is null || ZoItem.Find(stack.ItemName) is not { } item ? 0
        : item.IsContainsTag(ItemTags.Weapon)
            ? Entity.CalcWeaponWithQuality(item.AsTagCount(ItemTags.Weapon), stack.Quality)
            : Entity.CalcWithQuality(item.AsTagCount(ItemTags.Defense), stack.Quality);
}
