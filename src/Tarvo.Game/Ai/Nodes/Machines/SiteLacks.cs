using System.Globalization;

namespace ZoServer.Ai;

/// <summary>The tip that names what a building site still waits for.</summary>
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

        var held = site.GetInputBackpack();
        return string.Join(",", costs
            .Select(cost =>
                (cost.Key, Left: cost.Value - held.GetTagCount(cost.Key) - (elsewhere?.Invoke(cost.Key) ?? 0)))
            .Where(cost => cost.Left > 0)
            .Select(cost => $"{GlobalCfg.GetText(cost.Key)}({ZoTools.FloatToText(cost.Left)})"));
    }

    /// <summary>"Workbench still needs Stone(2)" for a building site; none when it lacks nothing beyond that.</summary>
    public static string? Tip(PlaceItem item, ZoMachine site, Func<string, float>? elsewhere = null) =>
        item.MachineType == ZoMachineType.scaffolding && StillNeeded(site, elsewhere) is { Length: > 0 } missing
            ? string.Format(CultureInfo.InvariantCulture, GlobalCfg.GetText(SiteLacksText),
                GlobalCfg.GetText(item.GetName()), missing)
            : null;
}
