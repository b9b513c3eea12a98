namespace ZoClient.UI.Panels;

/// <summary>A contextual button: runs its command with the colonist as the one who acts on the selection.</summary>
public sealed class InteractiveBtnListItem : ClientComponent
{
    private Button btn = null!;
    private ZoInteractiveCmdInfo cmdInfo;

    public ZoInteractiveCmdInfo CmdInfo => cmdInfo;

    /// <summary>The first of the row is what the object is mostly there for, and alone looks so.</summary>
    public bool IsMain { get; private set; }

    public static InteractiveBtnListItem Create() => Widget<InteractiveBtnListItem>(item =>
        item.btn = Button(""));

    public void Refresh(ZoInteractiveCmdInfo info, bool isMain)
    {
        cmdInfo = info;
        btn.Label.Text = info.DisplayText;
        btn.ShowAsMain(IsMain = isMain);
    }

    protected override void Created() => btn.Clicked += _ => Run(this, cmdInfo.CmdType);

    /// <summary>Runs the command of a type with the colonist acting on everything selected.</summary>
    internal static void Run(IClientController controller, ZoCommandType type)
    {
        if (!CmdFactoryMgr.Instance.Builders.TryGetValue(type, out var factory))
            return;

        var selected = controller.GetModel<DesktopPlayModel>().SelectedItems.Values;
        List<string> operators = RoomClient.UserRef?.BindEntityUuid is { } colonist ? [colonist] : [];
        factory.Execute(new CmdCtx(
            RoomClient.Actor, ClientNetBridge.ClientNetBridgeUuid, IsAuto: false, operators, [.. selected]));
    }
}
