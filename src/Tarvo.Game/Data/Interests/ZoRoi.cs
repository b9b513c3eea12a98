/*
 * Describes the stock in a place item's output backpack as one record for each tag. FromItem
 * builds them from the backpack's tag totals; all carry the item's uuid, so only the tag tells
 * them apart.
 */
namespace ZoServer.Data;

/// <summary>A resource of interest: an amount of one item tag that a place item holds.</summary>
[MessagePackObject]
public sealed class ZoRoi : Xoi<string>
{
    [Key(0), AllowNull] public string Uuid { get; set; }
    [Key(1)] public Int2 Unit { get; set; }

    /// <summary>In tag units.</summary>
    [Key(2)] public float Count;
    [Key(4), AllowNull] public string Tag { get; set; }
    [Key(5)] public LevelQuality Quality;

    /// <summary>
    /// Not saved and without an initial value, so it is null after loading until seats are
    /// assigned.
    /// </summary>
    [IgnoreMember, PlainJsonIgnore, AllowNull] public HashSet<Int2> AroundSeatsInWorld { get; set; }

    public static List<ZoRoi> FromItem(PlaceItem item)
    {
        // A dropped item qualifies by its template, whatever its machine type.
        var offersStock = item.templateUuid == PlaceItem.DropItemRoot
            || item.MachineType is ZoMachineType.storage or ZoMachineType.normal or ZoMachineType.tax_building;
        if (item.GetMachine() is not { } machine || !offersStock)
            return [];

        // Tags with a total of exactly 0 get no record.
        return
        [
            .. machine.GetOutputBackpack().GetTagCountMap().Where(stock => stock.Value != 0).Select(stock => new ZoRoi
            {
                Uuid = item.uuid,
                Unit = item.Unit,
                Tag = stock.Key,
                Count = stock.Value,
                AroundSeatsInWorld = item.GetAroundSeatsInWorld(),
            }),
        ];
    }
}
