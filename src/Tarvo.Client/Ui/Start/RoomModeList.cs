namespace ZoClient.UI.Panels;

/// <summary>The difficulties to choose from for a new world.</summary>
public sealed class RoomModeList : AbsDynamicListView<ZoDifficulty>
{
    private Node listRoot = null!;
    private SceneObject modeBtnObj = null!;

    public static RoomModeList Create() => Widget<RoomModeList>(list =>
    {
        list.modeBtnObj = RowTemplate(RoomModeBtn.Create);
        return list.listRoot = Row(Gap.Tight);
    });

    public override SceneObject GetListRoot() => listRoot.Owner;

    public override SceneObject GetListItemObj() => modeBtnObj;

    public void Refresh() =>
        this.RefreshDynamicList(TemplateMgr.Instance.Difficulties.Values.OrderBy(mode => mode.DataId).ToList());

    protected override void Created()
    {
        this.SubscribeEvent<UpdateSelectedDifficultyCmd>(_ => Refresh());
        Refresh();
    }
}
