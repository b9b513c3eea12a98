/*
 * Turns a building site into its finished building through the work of the operators standing at
 * it. Each Update drops invalid operators, collects materials by way of TryCost, and adds work
 * only once the first formula is fully supplied. When the work is complete and the item's template
 * is known, Finish swaps the site for the building.
 */
namespace ZoServer.Rules;

/// <summary>Runs a building site: takes in whatever materials its operators carry, then lets them build.</summary>
public sealed class ScaffoldingMachineRunner() : AbsMachineRunner<ScaffoldingMachineRunner>(ZoMachineType.scaffolding)
{
    /// <summary>
    /// One unit of work per operator and update, so three builders finish a cost of 300 in 100
    /// updates.
    /// </summary>
    public static float CalcSpeed(List<Entity> operators, ZoMachine machine) => operators.Count;

    public override void Update(MachineRunCtx ctx)
    {
        this.RemoveInvalidOperator(ctx);
        var site = ctx.Machine;
        if (site.Operators.Count == 0 || !ctx.HasFormulas())
            return;

        var formula = site.Formulas[0];
        List<Entity>? builders = null;
        OrderedDictionary<ZoBackpack, BackpackDesc>? addresses = null;
        var hasAllMaterials = this.TryCost(formula, ctx, site, ref builders, ref addresses, out var plans);
        // Runs even when materials are still short, so partial loads are handed in and add up over
        // several updates.
        ctx.TakeInputsFromOperators(plans, addresses);
        if (hasAllMaterials && ctx.AddWork(CalcSpeed(builders, site), formula.Cost)
            && TemplateMgr.Instance.placeItemTemplates.GetItem(ctx.Item.templateUuid) is { } template)
            Finish(ctx, template, builders);
    }

    /// <summary>Takes the site away and places the same record again as the building.</summary>
    private static void Finish(MachineRunCtx ctx, PlaceItem template, List<Entity> builders)
    {
        var building = ctx.Item;
        // Must come before the new uuid is assigned, since the site is still registered under the
        // old one.
        ctx.DataActor.RemovePlaceItem(building.uuid);
        building.uuid = Guid.NewGuid().ToString();
        building.MachineType = template.GetDefaultMachine();
        building.isCollider = template.isCollider;
        if (building.MachineType != ZoMachineType.normal)
            building.PlanDict.Clear();
        ctx.DataActor.AddPlaceItem(
            new ToServerAddPlaceItem { Item = building, UnitsPos = [building.Unit], Teams = builders.Teams() });
    }
}
