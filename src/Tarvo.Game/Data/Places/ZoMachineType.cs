/*
 * Gives the string keys under which a place item's MachineData holds its machines, and picks the
 * machine that a point of interest calls for. Most values come from nameof, so renaming a constant
 * also changes the key that saved records and table cells must match.
 */
namespace ZoServer.Data;

/// <summary>The machine type names.</summary>
public static class ZoMachineType
{
    public const string scaffolding = nameof(scaffolding);
    public const string collectable = nameof(collectable);
    public const string normal = nameof(normal);
    public const string dropItem = nameof(dropItem);
    public const string plants = nameof(plants);
    public const string home = nameof(home);
    public const string storage = nameof(storage);
    public const string tax_building = nameof(tax_building);
    public const string power = nameof(power);

    /// <summary>
    /// A place item template path, not a machine type. FromPoi compares it with the point's
    /// template, so mining there needs the normal machine and mining elsewhere the collectable one.
    /// </summary>
    public const string MineFactory = "BiomesPrefab/Building/mine_factory";

    /// <summary>The machine that must be in use for a worker to serve a point; null when any will do.</summary>
    public static string? FromPoi(ZoPoi poi) => poi.Tag switch
    {
        PoiType.COLLECTABLE => collectable,
        PoiType.CONSTRUCT => poi.OpName == ZoOperateName.tear_down ? collectable : scaffolding,
        PoiType.HEAL or PoiType.COOK or PoiType.FORGE or PoiType.SEW or PoiType.BASE_CRAFT or PoiType.RESEARCH =>
            normal,
        PoiType.PLANT => poi.OpName == ZoOperateName.fetch_water ? normal : plants,
        PoiType.MINING => poi.Template == MineFactory ? normal : collectable,
        _ => null,
    };
}
