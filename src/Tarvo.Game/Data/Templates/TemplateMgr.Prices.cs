namespace ZoServer.Data;

public sealed partial class TemplateMgr
{
    private const float CraftingMarkup = 1.2f;

    /// <summary>
    /// An item's table price, or else the marked-up price of its first "normal" recipe's ingredients.
    /// </summary>
    public bool TryCalcPrice(string itemName, out float price) => TryCalcPrice(itemName, [], out price);

    /// <summary>Table order matters: an item sees the truncated prices of the items above it.</summary>
    private void InitPrices()
    {
        foreach (var (name, item) in m_ZoItems)
        {
            if (TryCalcPrice(name, out var price))
                item.BasePrice = (int)price;
        }
    }

    private bool TryCalcPrice(string itemName, HashSet<string> beingPriced, out float price)
    {
        price = 0;
        if (!m_ZoItems.TryGetValue(itemName, out var item))
            return false;
        if (item.BasePrice != 0)
        {
            price = item.BasePrice;
            return true;
        }

        // An item met again in its own chain has no price.
        if (item.Recipe is null || !beingPriced.Add(itemName))
            return false;

        var priced = TryPriceRecipe(item, beingPriced, out price);
        beingPriced.Remove(itemName);
        return priced;
    }

    private bool TryPriceRecipe(ZoItem item, HashSet<string> beingPriced, out float price)
    {
        price = 0;
        var (place, how) = item.GetRecipe().FirstOrDefault(entry => entry.Value.machineType == ZoMachineType.normal);
        if (place is null)
            return false;

        var sum = 0f;
        foreach (var (ingredient, amount) in how.recipe)
        {
            if (!TryCalcPrice(ingredient, beingPriced, out var ingredientPrice))
            {
                ZoEngineLogger.LogErrorEnqueue($"Cannot Calc Price Of {ingredient} In {place}'s Normal Recipe");
                return false;
            }
            sum += ingredientPrice * amount;
        }
        price = sum * CraftingMarkup;
        return true;
    }
}
