/*
 * Lists the team's members as avatars and offers a switch between automatic attack and following.
 * Init takes the model, fills the list from the team's uuids, and sets the title and the switch.
 * The list calls back per uuid: OnCreateItem copies the avatar template and hands the copy to
 * OnRefreshItem, which fills new and reused cells alike.
 */
namespace ZoClient.UI.Panels;

/// <summary>Lets the player pick one member of the team, for whoever asked through its model.</summary>
public sealed partial class SelectEntityPanel : BasePanel, IDynamicListView<string>
{
    private SelectEntityPanelModel model = null!;

    public SceneObject GetListRoot() => entityListRoot;

    public void OnCreateItem(string itemData, int childIndex) =>
        OnRefreshItem(itemData, memberAvatarObj.Instantiate(entityListRoot), childIndex);

    public void OnRefreshItem(string itemData, SceneObject child, int childIndex)
    {
        // A uuid without an entity is logged and its cell stays unfilled; the other members are
        // not affected.
        if (LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(itemData) is not { } member)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Entity From By " + itemData);
            return;
        }

        if (child.Get<SelectEntityAvatarComp>() is not { } avatar)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get SelectEntityAvatarComp From Child");
            return;
        }

        avatar.NameStr = member.Name;
        avatar.RefreshByUuid(itemData);
    }

    protected override void Init()
    {
        // Must come first, since the title and the switch are read from the model.
        model = this.GetModel<SelectEntityPanelModel>();
        this.RefreshDynamicList([.. RoomClient.UserRef?.TeamEntities.Keys ?? []]);
        titleComp.LoadText(model.Title);
        ShowAutoAtk();
        autoAtkBtn.OnButtonClicked = _ =>
        {
            model.AutoAtk = !model.AutoAtk;
            ShowAutoAtk();
        };
    }

    private void ShowAutoAtk() => atkLabel.Text = GlobalCfg.GetText(model.AutoAtk ? "自动攻击" : "跟随模式");
}
