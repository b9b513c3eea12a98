/*
 * Builds place item templates from table rows. Build parses the row's JSON body, then passes its
 * machine dictionary through a chain of setters that change it in place, each reading its own cell
 * of the row. The first two setters decide which machines exist and what formulas they hold; the
 * rest only adjust those machines, so they must run later. BuildPublicProp separately makes the
 * client's record from the same row.
 */
using System.Globalization;
using System.Text.Json;

namespace ZoServer.Data;

/// <summary>How one machine of a place item crafts one item.</summary>
internal readonly record struct CraftRecipe(
    string MachineType, OrderedDictionary<string, float> Ingredients, string ItemName, int FrameCost);

/// <summary>Turns a row of the place-item table into a template with all of its machines.</summary>
internal static class PlaceItemTemplateBuilder
{
    private const float CollectAndBuildCarryWeight = 1000;
    /// <summary>
    /// Also the result for text that is not a number, so a blank part and a written -1 mean the
    /// same.
    /// </summary>
    private const int UnsetPowerValue = -1;
    private const int DefaultPowerRadius = 10;

    public static PlaceItem Build(PlaceItemRow row, IEnumerable<CraftRecipe> recipes)
    {
        var template = ReadBody(row);
        // The body may already declare machines, which are kept as the base. A new dictionary is
        // assigned back to the template, so later changes reach it either way.
        var machines = template.MachineData ??= [];
        AddCraftingFormulas(machines, recipes);
        SetCollectAndBuildMachines(machines, row);
        SetCarryWeights(machines, row);
        SetInteractions(machines, row);
        SetGrowthSkills(machines, row);
        SetOutputFactors(machines, row);
        SetPower(machines, row);
        return template;
    }

    /// <summary>
    /// Returns null for a blank cell, so a row need not have a public record. Only the last segment
    /// of the path names the preview: a/b/c ends in BuildingPreview/c.
    /// </summary>
    public static PlaceItemPublicProp? BuildPublicProp(PlaceItemRow row)
    {
        if (ParseCell<PlaceItemPublicProp>(row.PublicPropJson) is not { } publicProp)
            return null;

        publicProp.uuid = row.UniqueName;
        publicProp.PreviewImgStr = $"{ZoTools.ResourcePrefix}BuildingPreview/{row.UniqueName.Split('/')[^1]}";
        return publicProp;
    }

    /// <summary>
    /// The JSON literal null also yields null, so ReadBody rejects it just as it rejects a blank
    /// cell.
    /// </summary>
    private static T? ParseCell<T>(string? json) where T : class =>
        string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize<T>(json, ZoJson.Options);

    private static PlaceItem ReadBody(PlaceItemRow row)
    {
        var template = ParseCell<PlaceItem>(row.PlaceItemJson)
            ?? throw new InvalidDataException(row.UniqueName + "'s PlaceItemJson is null");
        template.uuid = template.templateUuid = row.UniqueName;
        template.Name = row.NameCnZh;
        template.MachineType = template.DefaultMachine = row.DefaultMachine;
        template.poolType = row.poolType == 1 ? ObjPoolType.CPU : ObjPoolType.GPU;
        template.BuildingType = row.BuildingType;
        // Only the value 1 turns a machine on. Types absent from the cell count as off in
        // IsDefaultActive.
        template.DefaultActiveInfo = ZoTools.RecipeToDict<string, int>(row.IsDefaultActive)
            .ToDictionary(entry => entry.Key, entry => entry.Value == 1);
        return template;
    }

    private static void AddCraftingFormulas(
        OrderedDictionary<string, ZoMachine> machines, IEnumerable<CraftRecipe> recipes)
    {
        // Collectable recipes are skipped because the next setter replaces that machine with one
        // built from the row's own columns.
        foreach (var recipe in recipes.Where(recipe => recipe.MachineType != ZoMachineType.collectable))
        {
            // A machine declared in the body wins over the new one, and recipes are appended after
            // its formulas. That order matters, because GetAvailableFormula returns the first
            // formula that can be paid. A new machine holds a carry weight of 0 until
            // SetCarryWeights finds an entry for it.
            machines.TryAdd(recipe.MachineType, NewMachine(recipe.MachineType, carryWeight: 0));
            machines[recipe.MachineType].Formulas.Add(new MachineFormula
            {
                Cost = recipe.FrameCost,
                ExpectedInputTags = recipe.Ingredients,
                ExpectedOutputTags = [new ItemStack(recipe.ItemName, 1)],
            });
        }
    }

    private static void SetCollectAndBuildMachines(OrderedDictionary<string, ZoMachine> machines, PlaceItemRow row)
    {
        // Assigned without a check, so any collectable machine from the body is replaced, and
        // SetGrowthSkills can index this key without testing for it.
        machines[ZoMachineType.collectable] = OneJobMachine(
            ZoMachineType.collectable, row.CollectBaseCost, row.CollectableRecipe, row.GetCollectOutput() ?? []);

        // Without a build recipe there is no scaffolding machine, even if the body declared one;
        // SetGrowthSkills reads its presence as the sign that the item is built.
        if (string.IsNullOrEmpty(row.Recipe))
            machines.Remove(ZoMachineType.scaffolding);
        else
            machines[ZoMachineType.scaffolding] =
                OneJobMachine(ZoMachineType.scaffolding, row.FrameCountBaseCost, row.Recipe, outputs: []);
    }

    private static ZoMachine NewMachine(string type, float carryWeight) =>
        new() { MachineType = type, OutputBackpack = new ZoBackpack { CarryWeight = carryWeight } };

    private static ZoMachine OneJobMachine(string type, int cost, string inputs, List<ItemStack> outputs)
    {
        var machine = NewMachine(type, CollectAndBuildCarryWeight);
        machine.Formulas.Add(new MachineFormula
        {
            Cost = cost,
            ExpectedInputTags = ZoTools.RecipeToDict<string, float>(inputs),
            ExpectedOutputTags = outputs,
        });
        return machine;
    }

    /// <summary>The entries of a cell keyed by machine type, for the machines that the template has.</summary>
    private static IEnumerable<(ZoMachine Machine, T Value)> Pair<T>(
        OrderedDictionary<string, ZoMachine> machines, IReadOnlyDictionary<string, T> cell) =>
        from machine in machines
        where cell.ContainsKey(machine.Key)
        select (machine.Value, cell[machine.Key]);

    /// <summary>
    /// Must follow the setters that create machines, since those set weights of their own. Entries
    /// for machines that the template lacks are ignored.
    /// </summary>
    private static void SetCarryWeights(OrderedDictionary<string, ZoMachine> machines, PlaceItemRow row)
    {
        foreach (var (machine, weight) in Pair(machines, row.GetCarryWeight()))
            machine.GetOutputBackpack().CarryWeight = weight;
    }

    private static void SetInteractions(OrderedDictionary<string, ZoMachine> machines, PlaceItemRow row)
    {
        // Machines without an entry keep what the body gave them, or the defaults of ZoMachine,
        // such as a radius of 1.
        var cell = ZoTools.RecipeToDict<string, string, int, string>(row.InteractiveAnim);
        foreach (var (machine, interaction) in Pair(machines, cell))
            (machine.InteractiveAnim, machine.InteractiveRadius, machine.InteractiveWeapon) = interaction;
    }

    /// <summary>
    /// Collecting from an item that can be built trains Construct, otherwise Collectable. The cell
    /// is applied last, so it overrides these defaults.
    /// </summary>
    private static void SetGrowthSkills(OrderedDictionary<string, ZoMachine> machines, PlaceItemRow row)
    {
        var collectSkill = GrowthSkill.Collectable;
        if (machines.TryGetValue(ZoMachineType.scaffolding, out var scaffolding))
        {
            scaffolding.SkillType = nameof(GrowthSkill.Construct);
            collectSkill = GrowthSkill.Construct;
        }
        machines[ZoMachineType.collectable].SkillType = EnumCache.GetName(collectSkill);

        foreach (var (machine, skill) in Pair(machines, ZoTools.RecipeToDict<string, string>(row.GrowSkillType)))
            machine.SkillType = skill;
    }

    private static void SetOutputFactors(OrderedDictionary<string, ZoMachine> machines, PlaceItemRow row)
    {
        // Unlike the paired cells, this reaches every formula: a type without an entry gets factor
        // 1, which overwrites any factor from the body.
        var factors = ZoTools.RecipeToDict<string, int>(row.MachineOutputFactor);
        foreach (var (type, machine) in machines)
        {
            foreach (var formula in machine.Formulas)
                formula.OutputFactor = factors.GetValueOrDefault(type, 1);
        }
    }

    private static void SetPower(OrderedDictionary<string, ZoMachine> machines, PlaceItemRow row)
    {
        foreach (var (machine, setting) in Pair(machines, ZoTools.RecipeToDict<string, string>(row.PowerSetting)))
        {
            // The parts are input, output and radius. "1@0@5" takes power, gives none and has
            // radius 5; "0@1@" gives power with the default radius of 10; "1@0" has two parts and
            // throws.
            if (Array.ConvertAll(setting.Split('@'), ParsePowerValue) is not [var input, var output, var radius])
                throw new InvalidDataException("PowerSetting Must Be xx@xx@xx");

            machine.InputPower = input == 1;
            machine.OutputPower = output == 1;
            machine.OutputRadius = radius == UnsetPowerValue ? DefaultPowerRadius : radius;
        }
    }

    private static int ParsePowerValue(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : UnsetPowerValue;
}
