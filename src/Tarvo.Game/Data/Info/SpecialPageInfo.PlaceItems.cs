/*
 * Builds the text lines of a place item's page in a fixed order: generating radius, need for
 * power, storage capacity, description. GetFromPlaceItem reads them off the item's machines and
 * leaves lines with a number to Figure; GlobalCfg supplies the wording.
 */
using System.Globalization;

namespace ZoServer.Data;

public static partial class SpecialPageInfo
{
    /// <summary>What a place item's page says of its power, its capacity and its purpose.</summary>
    public static List<string> GetFromPlaceItem(PlaceItem item)
    {
        var lines = new List<string>();
        if (item.DefaultMachine == ZoMachineType.power)
        {
            // The pattern also fails on a missing machine, so generator is not null below. An
            // OutputRadius of 0 is logged too, and the page then stays empty, without even a
            // description.
            if (item.FindMachine(ZoMachineType.power) is not { OutputPower: true, OutputRadius: > 0 } generator)
            {
                ZoEngineLogger.LogErrorEnqueue(
                    "A PlaceItem With Default Power MachineType Has No Power Or Wrong MachineData");
                return lines;
            }

            lines.Add(Figure("发电距离", generator.OutputRadius));
        }

        if (item.FindMachine(ZoMachineType.normal) is { InputPower: true })
            lines.Add(GlobalCfg.GetText("需要电力"));
        if (item.DefaultMachine == ZoMachineType.storage && item.FindMachine(ZoMachineType.storage) is { } storage)
            lines.Add(Figure("存储容量", (int)storage.GetOutputBackpack().CarryWeight));
        if (GlobalCfg.TryGetText(item.SimpleName() + "_desc", out var description))
            lines.Add(description);
        return lines;
    }

    /// <summary>
    /// The invariant culture keeps the number's format independent of the server's locale; 12
    /// becomes the suffix ": 12".
    /// </summary>
    private static string Figure<T>(string key, T value) =>
        GlobalCfg.GetText(key, suffix: string.Create(CultureInfo.InvariantCulture, $": {value}"));
}
