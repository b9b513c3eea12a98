namespace Tarvo.Soak;

/// <summary>
/// The whole world as far as the rules of rights care: every team's money, members and research, every creature's
/// team, money, body and goods, and every place item with its plans and goods. Positions and survival props, which
/// change by themselves, are left out.
/// </summary>
internal sealed class WorldPicture
{
    private const double Tolerance = 0.005;

    private readonly Dictionary<string, double> _lines = [];

    public static WorldPicture Of(RoomDataMgr world)
    {
        var picture = new WorldPicture();
        foreach (var user in world._userMgr.Values())
        {
            picture.Add($"user {user.uuid} money", user.Money);
            foreach (var member in user.TeamEntities.Keys)
                picture.Add($"user {user.uuid} member {member}");
            foreach (var (node, done) in user.NodesResearched)
                picture.Add($"user {user.uuid} research {node} {done}");
        }

        foreach (var entity in world._entityMgr.Values())
        {
            var name = $"entity {entity.uuid}";
            picture.Add($"{name} team {entity.TeamName}");
            picture.Add($"{name} money", entity.Money);
            foreach (var (part, path) in entity.BodyParts)
                picture.Add($"{name} body {part} {path}");
            picture.AddGoods(name, entity.GetBackpack());
        }

        foreach (var item in world._placeItemMgr.Values())
        {
            var name = $"item {item.uuid}";
            picture.Add($"{name} {item.templateUuid} at {item.Unit} as {item.MachineType}");
            foreach (var (team, planned) in item.PlanDict)
                picture.Add($"{name} plan {team} {planned}");
            picture.AddGoods(name + " in", item.GetBackpack(new BackpackDesc { Index = BackpackDesc.InputIndex }));
            picture.AddGoods(name + " out", item.GetBackpack(new BackpackDesc { Index = BackpackDesc.OutputIndex }));
        }

        return picture;
    }

    /// <summary>The lines that differ, each as "was → is".</summary>
    public IEnumerable<(string Line, double? Was, double? Is)> Changes(WorldPicture now)
    {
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

    private void Add(string line, double value = 1) =>
        _lines[line] = _lines.GetValueOrDefault(line) + value;

    private void AddGoods(string owner, ZoBackpack? backpack)
    {
        foreach (var stack in backpack?.IterStacks() ?? Enumerable.Empty<ItemStack>())
            Add($"{owner} goods {stack.ItemName}", stack.ItemCount);
    }
}
