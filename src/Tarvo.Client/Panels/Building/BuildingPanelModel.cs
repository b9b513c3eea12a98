namespace ZoClient.UI.Panels;

/// <summary>The state of building mode: what is chosen, where the pointer is and which way it faces.</summary>
public sealed class BuildingPanelModel
{
    public string? SelectedBuildingType { get; set; }

    /// <summary>The uuid of the chosen template, which is also the path of its object.</summary>
    public string? SelectedBuilding { get; set; }

    public Int2 PointerUnit { get; set; }

    public bool IsInPlacing { get; set; }

    /// <summary>From 0 to 5, in steps of 60 degrees.</summary>
    public int BuildingDir { get; set; }

    /// <summary>The templates that can be built, by building type and then by uuid, in the store's order.</summary>
    public OrderedDictionary<string, OrderedDictionary<string, PlaceItem>> BuildingGroups =>
        field ??= InitBuildingGroups();

    /// <summary>The pointer and the direction are kept for the next opening.</summary>
    public void Reset()
    {
        SelectedBuildingType = null;
        SelectedBuilding = null;
        IsInPlacing = false;
    }

    private static OrderedDictionary<string, OrderedDictionary<string, PlaceItem>> InitBuildingGroups()
    {
        OrderedDictionary<string, OrderedDictionary<string, PlaceItem>> groups = [];
        foreach (var template in TemplateMgr.Instance.placeItemTemplates.Values())
        {
            if (string.IsNullOrEmpty(template.BuildingType))
                continue;

            groups.TryAdd(template.BuildingType, []);
            groups[template.BuildingType].Add(template.uuid, template);
        }

        return groups;
    }
}
