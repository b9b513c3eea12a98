namespace ZoClient.UI.Panels;

/// <summary>Everything about one creature: its combat values, its gear, its skills and, for the team, its backpack.</summary>
public sealed partial class EntityPanel : BasePanel
{
    private bool isMadeRoomForPage;

    /// <summary>The sheet's width while a help page lies beside it: the backpack alone.</summary>
    private static float NarrowWidth => PanelWidth - CombatColumnWidth - SkillColumnWidth - 2 * (float)Gap.Normal;

    /// <summary>
    /// The width a help page gets beside the backpack: the room right of the sheet when the property columns have
    /// stepped aside and the sheet keeps to the left edge. Both keep their margins, which lie between them.
    /// </summary>
    public static float PageWidth => Screen.Width / Screen.UiScale - Theme.ScreenMargin - NarrowWidth;

    protected override void Init()
    {
        var model = this.GetModel<EntityPanelModel>();
        sheet.Title.Text = model.ShownEntity()?.Name ?? GlobalCfg.GetText("属性");
        if (model.TempEntity is { } shown && !EntityPanelModel.IsOwnTeam(shown))
            (backpackMask.Alpha, backpackMask.Interactable) = (0, false);
    }

    protected override void OnUpdate() => MakeRoomForPage();

    protected override void Destroyed()
    {
        base.Destroyed();
        this.GetModel<EntityPanelModel>().TempEntity = null;
    }

    /// <summary>
    /// While an item's help page is open, the property columns step aside and the sheet moves to the left edge, so
    /// that the page covers nothing of the backpack; they come back when it closes.
    /// </summary>
    private void MakeRoomForPage()
    {
        var ui = UIManager.instance;
        var isPageOpen = ui.IsInfoPageShow || ui.IsShowing;
        if (isPageOpen == isMadeRoomForPage)
            return;

        isMadeRoomForPage = isPageOpen;
        combatColumn.IsShown = skillColumn.IsShown = !isPageOpen;
        sheet.Width = isPageOpen ? NarrowWidth : PanelWidth;
        var side = isPageOpen ? new Vector2(0, 0.5f) : new Vector2(0.5f);
        (sheet.AnchorMin, sheet.AnchorMax, sheet.Pivot) = (side, side, side);
    }
}
