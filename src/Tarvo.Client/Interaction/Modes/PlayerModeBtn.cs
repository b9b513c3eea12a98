/*
 * Builds the control mode buttons and keeps their rings in step with the selection. A click only
 * sends change messages to the server and does not set the ring itself; ShowFor does that when a
 * selection, mode or sync event arrives. Guard mode takes a detour: the click opens an entity
 * picker, and the messages go out once the picker calls back with a target. The picker's model is
 * shared, so its callback and title are set before the panel opens and cleared after the sends.
 */
namespace ZoClient.Interaction;

/// <summary>Puts the selected members into one control mode, and rings itself while the first of them is in it.</summary>
public sealed class PlayerModeBtn : ClientComponent
{
    private const string GuardTitle = "请选择一个跟随保护目标";
    private const string EntityUuidParam = "EntityUuid";

    public ControlState state;
    public ZoButton btn = null!;
    public Node outline = null!;

    private static readonly (ControlState State, string Key)[] Modes =
    [
        (ControlState.Manual, "手动"), (ControlState.AutoWork, "自动工作"),
        (ControlState.Guard, "跟随保护"), (ControlState.Sentry, "原地警戒"),
    ];

    private DesktopPlayModel Model => this.GetModel<DesktopPlayModel>();

    public static PlayerModeBtn Create(ControlState state, string key) => Widget<PlayerModeBtn>(mode =>
    {
        mode.state = state;
        return (mode.btn = Button(key).Small().Add(mode.outline = SelectionRing()).As<ZoButton>()).Node();
    });

    /// <summary>The four modes side by side.</summary>
    public static Node CreateRow() => Plate(Row(Gap.Tight, [.. Modes.Select(mode => Create(mode.State, mode.Key))]));

    protected override void Created()
    {
        this.SubscribeEvent<UpdateSelectMemberCmd>(_ => ShowFor(FirstMember()));
        this.SubscribeEvent<ToAnyUpdateCtrlMode>(change =>
        {
            if (change.EntityUuid == FirstMember())
                ShowFor(change.EntityUuid);
        });
        this.SubscribeEvent<ToClientSyncUnloadEntity>(OnSync);
        btn.OnButtonClicked = _ => OnClick();
    }

    /// <summary>
    /// Draws the ring for a selection made before this button subscribed to the events.
    /// </summary>
    protected override void Started() => ShowFor(Model.SelectedMemberUuidSet.FirstValue);

    private string? FirstMember() => Model.SelectedMemberUuidSet.Count > 0 ? Model.GetFirstSelectedMember() : null;

    private void OnSync(ToClientSyncUnloadEntity sync)
    {
        var newest = Model.SelectedMemberUuidSet.LastValue;
        if (sync.DataRouterId == ZoDataRouterId.Entity__ControlState
            && sync.Params.GetValueOrDefault(EntityUuidParam) is { } uuid && uuid == newest)
            ShowFor(newest);
    }

    /// <summary>
    /// An entity that cannot be found leaves the ring as it was.
    /// </summary>
    private void ShowFor(string? member)
    {
        if (LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(member) is { } entity)
            outline.IsShown = entity.ControlState == state;
    }

    private void OnClick()
    {
        if (state != ControlState.Guard)
        {
            // The set is copied first, so that a selection change during the sends cannot break
            // the loop.
            foreach (var member in Model.SelectedMemberUuidSet.Values.ToArray())
                Send(new ToAnyUpdateCtrlMode { NewState = state, EntityUuid = member });
            return;
        }

        // Guarding needs a target, so nothing is sent yet; OnGuardTargetPicked finishes the job.
        var picker = this.GetModel<SelectEntityPanelModel>();
        picker.OnSelect = OnGuardTargetPicked;
        picker.Title = GuardTitle;
        UIManager.instance.GotoPanel<SelectEntityPanel>();
    }

    private void OnGuardTargetPicked(string target)
    {
        var picker = this.GetModel<SelectEntityPanelModel>();
        // A member picked as the target is skipped, so that it is not told to guard itself: with A
        // and B selected and B picked, only A gets a message.
        foreach (var member in Model.SelectedMemberUuidSet.Values.ToArray().Where(member => member != target))
        {
            Send(new ToAnyUpdateCtrlMode
            {
                NewState = ControlState.Guard,
                EntityUuid = member,
                GuardEntity = target,
                GuardAutoAtk = picker.AutoAtk,
            });
        }

        picker.OnSelect = null;
        picker.Title = "";
        UIManager.instance.Back();
    }

    private static void Send(ToAnyUpdateCtrlMode change) =>
        RoomClient.SendToServer(change, ZoMessageType.TO_ANY_UPDATE_CTRL_MODE, isOrigin: true);
}
