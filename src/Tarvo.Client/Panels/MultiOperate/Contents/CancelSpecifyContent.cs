/*
 * Serves the cancel kind with two buttons: one takes back only the marks that the cancel action
 * holds, the other also asks the server to withdraw the team's orders.
 */
namespace ZoClient.UI.Panels;

/// <summary>Cancelling orders: unmark, or withdraw every order of the team but its construction.</summary>
public sealed class CancelSpecifyContent : MultiSelectPanelContent
{
    public ZoButton clearAllBtn = null!;
    public ZoButton clearNewBtn = null!;

    public static CancelSpecifyContent Create() => Widget<CancelSpecifyContent>(content =>
        Column(Gap.Tight, Note("拖过地面，撤销那里的命令。"), ClearButtons(out content.clearNewBtn, out content.clearAllBtn)));

    public override MultiSelectOperate GetOperateType() => MultiSelectOperate.cancel;

    protected override void Created()
    {
        clearNewBtn.OnButtonClicked = _ => ActionOf(MultiSelectOperate.cancel)?.OnCancel();
        clearAllBtn.OnButtonClicked = _ => ClearAll();
    }

    private static void ClearAll()
    {
        ActionOf(MultiSelectOperate.cancel)?.OnCancel();
        // One request goes out per PoiType except CONSTRUCT; the operate name is null, as no
        // single kind is meant.
        foreach (var tag in Enum.GetValues<PoiType>().Where(tag => tag != PoiType.CONSTRUCT))
            DelTagPoi(tag, null);
    }
}
