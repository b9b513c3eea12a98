namespace ZoClient.UI.Panels;

/// <summary>A machine's own screen: the machine panel of the place item that is selected when it opens.</summary>
public sealed partial class PlaceItemPanel : BasePanel
{
    /// <summary>The machine panel does the work; the sheet only names the item.</summary>
    protected override void Init()
    {
        if (this.GetModel<DesktopPlayModel>().SelectedPlaceItemMayBeNull() is { } item)
            sheet.Title.Text = GlobalCfg.GetText(item.GetName());
    }
}
