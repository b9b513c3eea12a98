namespace ZoClient.UI.Panels;

/// <summary>The state of an area order in the making: its kind, its shape and what it has marked.</summary>
public sealed class MultiOperatePanelModel
{
    public MultiSelectShape SelectShape { get; set; }

    public MultiSelectOperate OperateType { get; set; }

    /// <summary>The items that the current action has marked.</summary>
    public HashSet<SelectionDesc> SelectionDescs { get; } = [];

    /// <summary>The units under the drag in progress; empty between drags.</summary>
    public HashSet<Int2> SelectUnits { get; set; } = [];

    /// <summary>The template uuid of the crop to plant.</summary>
    public string? SelectPlant { get; set; }

    /// <summary>The crop previews by packed unit key.</summary>
    public OrderedDictionary<int, CropPreview> PrePlants { get; } = [];

    public bool IsDelPlantMode { get; set; }

    /// <summary>
    /// The crops marked for removal by packed unit key. The uuid is kept because the icon's object is pooled and may
    /// show another crop by the time the order is sent.
    /// </summary>
    public OrderedDictionary<int, DoomedCrop> PreDelPlants { get; } = [];

    /// <summary>The chosen crop and the removal mode are kept for the next opening.</summary>
    public void Reset()
    {
        SelectUnits.Clear();
        SelectionDescs.Clear();
        PrePlants.Clear();
        SelectShape = MultiSelectShape.RECT;
        OperateType = MultiSelectOperate.none;
    }
}
