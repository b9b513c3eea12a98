/*
 * Lists the language keys and refreshes every row when the mark moves, so that the old ring goes
 * as the new one appears.
 */
namespace ZoClient.UI.Panels.UI_GlobalSettingPanel;

/// <summary>The languages of the text tables; the marked one is saved by the settings panel.</summary>
public sealed class LanguageListRoot : AbsDynamicListView<string>
{
    private Node listRoot = null!;
    private SceneObject listItemObj = null!;

    public static LanguageListRoot Create() => Widget<LanguageListRoot>(list =>
    {
        list.listItemObj = RowTemplate(LanguageListItem.Create);
        return list.listRoot = Column(Gap.Tight);
    });

    public override SceneObject GetListRoot() => listRoot.Owner;

    public override SceneObject GetListItemObj() => listItemObj;

    public void RefreshList() => this.RefreshDynamicList(GlobalCfg.Current.i18n.Keys.ToList());

    protected override void Created()
    {
        // Set before the first refresh, so the language in use starts out ringed and an earlier
        // unsaved mark is dropped.
        this.GetModel<GlobalSettingPanelModel>().LanguageKey = GlobalCfg.Language;
        this.SubscribeEvent<UpdateSelectLanguageCmd>(_ => RefreshList());
        RefreshList();
    }
}
