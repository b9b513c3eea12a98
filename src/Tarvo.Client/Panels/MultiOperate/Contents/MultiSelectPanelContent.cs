namespace ZoClient.UI.Panels;

/// <summary>What the area panel shows for one kind of order, while that kind is chosen.</summary>
public abstract class MultiSelectPanelContent : ClientComponent
{
    public abstract MultiSelectOperate GetOperateType();

    protected static IMultiSelectAction? ActionOf(MultiSelectOperate type) =>
        MultiSelectActionMgr.Instance.Actions.GetValueOrDefault(type);

    /// <summary>Withdraws the team's orders of one kind on the server.</summary>
    protected static void DelTagPoi(PoiType tag, string? operateName) => RoomClient.SendToServer(
        new ToAnyDelTagPoi { Team = RoomClient.TeamName, PoiTypeTag = tag, OpName = operateName },
        ZoMessageType.TO_ANY_DEL_TAG_POI, isOrigin: true);

    /// <summary>The two buttons of most kinds: take back this panel's marks, or also every order of the kind.</summary>
    protected static Node ClearButtons(out ZoButton clearNew, out ZoButton clearAll) => Row(Gap.Tight,
        (clearNew = Button("撤销新标记").Small().As<ZoButton>()).Node(),
        (clearAll = DangerButton("清除全部").Small().As<ZoButton>()).Node());
}
