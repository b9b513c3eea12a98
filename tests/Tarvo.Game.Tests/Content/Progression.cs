using static Tarvo.Game.Tests.Content.ShippedContent;

namespace Tarvo.Game.Tests.Content;

/// <summary>
/// Plays the tables forward: everything that can be gathered, built, made or researched with what is at hand.
/// </summary>
internal sealed class Progression
{
    private readonly HashSet<string> _unlocked = [];

    /// <param name="scenery">The place items that the player finds standing in the world.</param>
    /// <param name="windfalls">Items had by other means: the start kit, loot and trade.</param>
    public Progression(IEnumerable<string> scenery, IEnumerable<string> windfalls)
    {
        // Of the crops, a player can sow only maize; the other fields are never found standing.
        Standing = [.. scenery, TestColony.Corn];
        Items = [.. windfalls];
        for (var known = -1; known != Count;)
        {
            known = Count;
            Research();
            Build();
            Work();
        }
    }

    public HashSet<string> Items { get; }
    public HashSet<string> Standing { get; }
    public HashSet<string> Nodes { get; } = [];

    private int Count => Items.Count + Standing.Count + Nodes.Count;

    private bool HasPower => Machines.Any(made => made.Machine.OutputPower && Standing.Contains(made.Place.uuid));

    private static bool IsCrop(PlaceItem place) => place.MachineData!.ContainsKey(ZoMachineType.plants);

    private bool CanPay(IEnumerable<string> tags) =>
        tags.All(
            tag => Templates.TagMapItemName.TryGetValue(tag, out var carriers) && carriers.Keys.Any(Items.Contains));

    private bool IsUnlocked(string uuid) => !Templates.AllResearchUuid.ContainsKey(uuid) || _unlocked.Contains(uuid);

    private void Research()
    {
        foreach (var node in Templates.ResearchNodes.Values().Where(node => CanPay(node.Cost.Keys)))
        {
            Nodes.Add(node.uuid);
            _unlocked.UnionWith(node.Items.Select(item => item.GetUuid()));
        }
    }

    private void Build() => Standing.UnionWith(
        from site in Machines
        where site.Type == ZoMachineType.scaffolding && !string.IsNullOrEmpty(site.Place.BuildingType)
        where IsUnlocked(site.Place.uuid) && CanPay(Inputs(site.Machine.Formulas[0]))
        select site.Place.uuid);

    private void Work() => Items.UnionWith(
        from made in Machines
        where Standing.Contains(made.Place.uuid) && (HasPower || !made.Machine.InputPower)
        // A crop has to be grown before it can be collected; what growing gives is listed on that machine too.
        where made.Type != ZoMachineType.collectable || !IsCrop(made.Place)
        from formula in made.Machine.Formulas
        where CanPay(Inputs(formula))
        from item in Outputs(formula)
        where IsUnlocked(ResearchItem.FormulaUuid(made.Place.uuid, made.Type, item))
        select item);
}
