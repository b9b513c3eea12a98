namespace ZoServer.Ai;

/// <summary>The recipes that a world lets colonists make without a machine.</summary>
public static class HandCraftFormulas
{
    /// <summary>Copies of the formulas that the world's entries, each "place item template,item", pick.</summary>
    public static List<MachineFormula> Of(RoomConfig config) =>
        [.. config.SimpleFormulaItemList.SelectMany(PickedBy).Select(formula => formula.ZoClone())];

    /// <summary>The world's own copy of a formula that a peer sent, if the world has one like it.</summary>
    public static MachineFormula? Match(MachineFormula? sent, RoomConfig config) =>
        sent is null ? null : Of(config).Find(own => HaveSameGoods(own, sent));

    private static IEnumerable<MachineFormula> PickedBy(string entry)
    {
        if (entry.Split(',') is not [var templateName, var itemName] || ZoItem.Find(itemName) is not { } item)
            return [];

        var template = TemplateMgr.Instance.placeItemTemplates.GetItem(templateName);
        var recipe = new MachineFormula
        {
            ExpectedInputTags = new(ZoTools.RecipeToDict<string, float>(item.Recipe ?? "", ",")),
            ExpectedOutputTags = [new ItemStack(itemName, 1)],
            PlanCount = 1,
        };
        var formulas = template?.MachineData?.GetValueOrDefault(ZoMachineType.normal)?.Formulas ?? [];
        return formulas.Where(formula => formula.GetSummary() == recipe.GetSummary());
    }

    private static bool HaveSameGoods(MachineFormula own, MachineFormula sent) =>
        (own.ExpectedInputTags ?? []).ToHashSet().SetEquals(sent.ExpectedInputTags ?? [])
        && Outputs(own).SequenceEqual(Outputs(sent));

    private static IEnumerable<(string?, float?)> Outputs(MachineFormula formula) =>
        (formula.ExpectedOutputTags ?? []).Select(stack => (stack?.ItemName, stack?.ItemCount));
}
