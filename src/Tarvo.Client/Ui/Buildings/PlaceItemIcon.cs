namespace ZoClient.UI;

/// <summary>A button with the picture and the name of a place item.</summary>
public sealed class PlaceItemIcon : Component
{
    /// <summary>The uuid of the template; set it before the button's first frame.</summary>
    public string? itemUuid;
    public ZoButton btn = null!;

    private Image icon = null!;
    private I18NText label = null!;

    public static PlaceItemIcon Create() => Widget<PlaceItemIcon>(self =>
        self.btn = PlaceItemTile.Create(out self.icon, out self.label).As<ZoButton>());

    protected override void Started()
    {
        if (PlaceItemTile.TemplatesOf(itemUuid) is not var (item, publicProp))
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get PlaceItem From itemName {itemUuid}");
            return;
        }

        label.LoadText(item.GetName());
        icon.Picture = ZoUtils.GetSpriteFromStr(publicProp.PreviewImgStr);
        if (icon.Picture is null)
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get Preview Sprite From Item {itemUuid}");
    }
}
