using System.Globalization;

namespace ZoServer.Ai;

/// <summary>The tips that name what a building site, or a colonist about to make something, still waits for.</summary>
public static class SiteLacks
{
    /// <summary>The site's name, then what it lacks.</summary>
    public const string SiteLacksText = "{0}缺少材料：{1}";

    /// <summary>
    /// What the site's bill lacks after what it holds and what is to be had <paramref name="elsewhere"/> (by tag), as
    /// "name(count)" joined by ","; empty when nothing is lacking or the site has no bill.
    /// </summary>
    public static string StillNeeded(ZoMachine site, Func<string, float>? elsewhere = null)
    {
        if (site.Formulas is not [{ ExpectedInputTags: { } costs }, ..])
            return "";

        return Missing(site.GetInputBackpack(), costs, elsewhere);
    }

    /// <summary>
    /// What <paramref name="held"/> and what is to be had <paramref name="elsewhere"/> lack of the costs (by tag), as
    /// "name(count)" joined by ","; empty when nothing is lacking.
    /// </summary>
    public static string Missing(
        ZoBackpack? held, IEnumerable<KeyValuePair<string, float>> costs, Func<string, float>? elsewhere = null) =>
        string.Join(",", costs
            .Select(cost => (cost.Key,
                Left: cost.Value - (held?.GetTagCount(cost.Key) ?? 0) - (elsewhere?.Invoke(cost.Key) ?? 0)))
            .Where(cost => cost.Left > 0)
            .Select(cost => $"{GlobalCfg.GetText(cost.Key)}({ZoTools.FloatToText(cost.Left)})"));

    /// <summary>"Ada still needs Fiber(3)": who is to pay, then what they lack of the costs.</summary>
    public static string PayerTip(string? payer, ZoBackpack? held, IEnumerable<KeyValuePair<string, float>> costs) =>
        string.Format(CultureInfo.InvariantCulture, GlobalCfg.GetText(SiteLacksText), payer, Missing(held, costs));

    /// <summary>
    /// Whether <see cref="StillNeeded"/> names anything, without making its text: the search for work asks this of
    /// every waiting site each time it finds nothing.
    /// </summary>
    public static bool IsLacking(ZoMachine site, Func<string, float> elsewhere)
    {
        if (site.Formulas is not [{ ExpectedInputTags: { } costs }, ..])
            return false;

        var held = site.GetInputBackpack();
        foreach (var (tag, count) in costs)
        {
            if (count - held.GetTagCount(tag) - elsewhere(tag) > 0)
                return true;
        }

        return false;
    }

    /// <summary>What <see cref="StillNeeded"/> names, by tag in the bill's order, to the two places it shows.</summary>
    public static List<(string Tag, float Left)> Lacks(ZoMachine site, Func<string, float> elsewhere)
    {
        var lacks = new List<(string Tag, float Left)>();
        if (site.Formulas is not [{ ExpectedInputTags: { } costs }, ..])
            return lacks;

        var held = site.GetInputBackpack();
        foreach (var (tag, count) in costs)
        {
            if (count - held.GetTagCount(tag) - elsewhere(tag) is > 0 and var left)
                lacks.Add((tag, Shown(left)));
        }

        return lacks;
    }

    /// <summary>Whether the site lacks just what <see cref="Lacks"/> gave before, without making a list.</summary>
    public static bool LacksJust(ZoMachine site, Func<string, float> elsewhere, List<(string Tag, float Left)> before)
    {
        if (site.Formulas is not [{ ExpectedInputTags: { } costs }, ..])
            return before.Count == 0;

        var held = site.GetInputBackpack();
        var index = 0;
        foreach (var (tag, count) in costs)
        {
            if (count - held.GetTagCount(tag) - elsewhere(tag) is not (> 0 and var left))
                continue;
            if (index >= before.Count || before[index] != (tag, Shown(left)))
                return false;
            index++;
        }

        return index == before.Count;
    }

    /// <summary>"Workbench still needs Stone(2)" for a building site; none when it lacks nothing beyond that.</summary>
    public static string? Tip(PlaceItem item, ZoMachine site, Func<string, float>? elsewhere = null) =>
        item.MachineType == ZoMachineType.scaffolding && StillNeeded(site, elsewhere) is { Length: > 0 } missing
            ? string.Format(CultureInfo.InvariantCulture, GlobalCfg.GetText(SiteLacksText),
                GlobalCfg.GetText(item.GetName()), missing)
            : null;

    /// <summary>A count as the text shows it, to two places.</summary>
    private static float Shown(float count) => MathF.Round(count, 2);
}
