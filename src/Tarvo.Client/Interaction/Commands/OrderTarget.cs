namespace ZoClient.Interaction;

/// <summary>A selected entity or place item, with the uuid that orders name it by.</summary>
public readonly record struct OrderTarget(SelectionDesc Record, string Uuid)
{
    public static List<OrderTarget> Among(IEnumerable<SelectionDesc> records, SelectedItemType type)
    {
        List<OrderTarget> targets = [];
        foreach (var record in records)
        {
            if (record.ItemType == type && record.ItemDataRef is { } item)
                targets.Add(new OrderTarget(record, item.GetMasterUuid()));
        }

        return targets;
    }
}
