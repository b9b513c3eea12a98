/*
 * Flattens a world into a dictionary from a line of text to a number, so that two moments can be
 * compared without walking the game's objects again. Of visits users, creatures and place items
 * and passes each fact through Add or AddGoods. Changes is then called on the earlier picture with
 * the later one as its argument. A picture holds just text and numbers, so later play does not
 * alter it.
 */
namespace Tarvo.Soak;

/// <summary>
/// The whole world as far as the rules of rights care: every team's money, members and research, every creature's
/// team, money, body, goods, mode, priorities and enemies, and every place item with its plans, recipes and goods.
/// Positions and survival props, which change by themselves, are left out.
/// </summary>
internal sealed class WorldPicture
{
    /// <summary>
    /// Amounts are floating-point sums, so a difference of up to this much counts as none: 10
    /// against 10.004 is equal, 10 against 10.01 is a change.
    /// </summary>
    private const double Tolerance = 0.005;

    /// <summary>
    /// The key says what the fact is about, the value how much; a fact without an amount has the
    /// value 1.
    /// </summary>
    private readonly Dictionary<string, double> _lines = [];

    public static WorldPicture Of(RoomDataMgr world)
    {
        var picture = new WorldPicture();
        foreach (var user in world._userMgr.Values())
        {
            picture.Add($"user {user.uuid} money", user.Money);
            foreach (var member in user.TeamEntities.Keys)
                picture.Add($"user {user.uuid} member {member}");
            // The flag is part of the text, so finishing a node shows as two changes: the "False"
            // line goes and a "True" line comes.
            foreach (var (node, done) in user.NodesResearched)
                picture.Add($"user {user.uuid} research {node} {done}");
        }

        foreach (var entity in world._entityMgr.Values().Where(entity => !IsRaid(entity)))
        {
            var name = $"entity {entity.uuid}";
            picture.Add($"{name} team {entity.TeamName}");
            picture.Add($"{name} named {entity.Name}");
            picture.Add($"{name} money", entity.Money);
            foreach (var (part, path) in entity.BodyParts)
                picture.Add($"{name} body {part} {path}");
            picture.Add($"{name} mode {entity.ControlState} guarding {entity.GuardTarget}");
            foreach (var (work, priority) in entity.TaskPriorities)
                picture.Add($"{name} priority {work}", priority);
            // Just the enemy's key is kept; the strength of the hate is dropped, so a shift in it
            // is no change.
            foreach (var (enemy, _) in entity.HateValues)
                picture.Add($"{name} hates {enemy}");
            picture.AddGoods(name, entity.GetBackpack());
        }

        foreach (var item in world._placeItemMgr.Values().Where(item => !IsRaid(item)))
        {
            var name = $"item {item.uuid}";
            picture.Add($"{name} {item.templateUuid} at {item.Unit} as {item.MachineType}");
            foreach (var (team, planned) in item.PlanDict)
                picture.Add($"{name} plan {team} {planned}");
            foreach (var (type, machine) in item.MachineData ?? [])
            {
                // The index keeps two formulas with equal settings apart; without it their lines
                // would merge into one.
                foreach (var (index, formula) in machine.Formulas.Index())
                {
                    picture.Add($"{name} {type} formula {index} plan {formula.PlanCount} keep {formula.IsRemain}");
                    foreach (var (tag, amount) in formula.ExpectedInputTags ?? [])
                        picture.Add($"{name} {type} formula {index} asks {tag}", amount);
                }
            }

            picture.AddGoods(name + " in", item.GetBackpack(new BackpackDesc { Index = BackpackDesc.InputIndex }));
            picture.AddGoods(name + " out", item.GetBackpack(new BackpackDesc { Index = BackpackDesc.OutputIndex }));
        }

        return picture;
    }

    /// <summary>A raid's portal, which opens by itself; the raids trial is about those.</summary>
    public static bool IsRaid(PlaceItem item) => item.templateUuid == PlaceItem.CrackPortal;

    /// <summary>A creature that a raid's portal brought.</summary>
    public static bool IsRaid(Entity entity) =>
        entity.TeamName is null && entity.Faction?.StartsWith(PlaceItem.CrackPortal, StringComparison.Ordinal) == true;

    /// <summary>The lines that differ, each as "was → is".</summary>
    public IEnumerable<(string Line, double? Was, double? Is)> Changes(WorldPicture now)
    {
        // This pass finds lines that vanished or changed amount, the second those that are new. A
        // line with amount 0 still counts as present, so losing it gives 0 → null.
        foreach (var (line, was) in _lines)
        {
            if (!now._lines.TryGetValue(line, out var value))
                yield return (line, was, null);
            else if (Math.Abs(value - was) > Tolerance)
                yield return (line, was, value);
        }

        foreach (var (line, value) in now._lines)
        {
            if (!_lines.ContainsKey(line))
                yield return (line, null, value);
        }
    }

    /// <summary>
    /// Repeated lines add up: stacks of 30 and 20 of one item become 50, so moving goods between
    /// stacks of one owner is no change.
    /// </summary>
    private void Add(string line, double value = 1) =>
        _lines[line] = _lines.GetValueOrDefault(line) + value;

    /// <summary>
    /// A missing backpack adds no lines, just like an empty one.
    /// </summary>
    private void AddGoods(string owner, ZoBackpack? backpack)
    {
        foreach (var stack in backpack?.IterStacks() ?? Enumerable.Empty<ItemStack>())
            Add($"{owner} goods {stack.ItemName}", stack.ItemCount);
    }
}
