/*
 * One class serves several kinds, told apart by opType, which Create stores and GetOperateType
 * gives to the panel as the key for showing this content. Both buttons take back the current
 * action's marks, and the second also withdraws orders on the server.
 */
namespace ZoClient.UI.Panels;

/// <summary>A kind whose orders become the team's collect orders: cut down, harvest, tear down, mine.</summary>
public sealed class CollectableSpecifyContent : MultiSelectPanelContent
{
    public ZoButton clearAllBtn = null!;
    public ZoButton clearNewBtn = null!;
    public MultiSelectOperate opType;

    public static CollectableSpecifyContent Create(MultiSelectOperate type) => Widget<CollectableSpecifyContent>(
        content =>
        {
            content.opType = type;
            return Column(Gap.Tight, Note(type + "_desc"), ClearButtons(out content.clearNewBtn, out content.clearAllBtn));
        });

    public override MultiSelectOperate GetOperateType() => opType;

    protected override void Created()
    {
        clearNewBtn.OnButtonClicked = _ => CurrentAction()?.OnCancel();
        clearAllBtn.OnButtonClicked = _ =>
        {
            CurrentAction()?.OnCancel();
            // These kinds share the COLLECTABLE tag, so the enum name, such as "cut_down", says
            // which one is meant.
            DelTagPoi(PoiType.COLLECTABLE, opType.ToString());
        };
    }

    private IMultiSelectAction? CurrentAction() => ActionOf(this.GetModel<MultiOperatePanelModel>().OperateType);
}
