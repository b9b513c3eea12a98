/*
 * Drains the mailbox on each update, turning messages into commands or an event, and then checks
 * two keys. The static GlobalUuid is the address by which the router reaches the current panel, so
 * it is set on construction and given up on destruction.
 */
using static ZoServer.Actors.ZoMessageType;

namespace ZoClient;

/// <summary>The play screen's mailbox: turns a few messages, and the command line's keys, into commands.</summary>
public sealed class DesktopPlayPanelActor : Actor, IClientController
{
    public DesktopPlayPanelActor(string u, ActorMgr mgr)
        : base(u, mgr)
    {
        // RoomClient and ClientNetBridge must have set their addresses before this panel is built.
        ZoTools.CheckInited(() => RoomClient.ClientUuid is not null, nameof(RoomClient));
        ZoTools.CheckInited(() => ClientNetBridge.ClientNetBridgeUuid is not null, nameof(ClientNetBridge));
        GlobalUuid = u;
    }

    public static string? GlobalUuid { get; private set; }

    public Dictionary<int, Type>? eventHandlers { get; set; }

    public override void Update(int deltaTime, int frameCount)
    {
        foreach (var message in PullMessages())
            ProcessMessage(message);

        if (Input.WentUp(Key.Slash))
            this.SendCommand(new CommandInputCmd('/'));

        if (Input.WentUp(Key.Return))
            this.SendCommand(new CommandInputCmd('\r'));
    }

    /// <summary>Drops the selection and picks the newly bound colonist among the portraits.</summary>
    public void UpdateUserEntityBind(ToAnyUpdateEntityBind bind)
    {
        // Walks a copy, because the deselect commands sent inside the loop may change
        // SelectedItems.
        foreach (var selection in this.GetModel<DesktopPlayModel>().SelectedItems.Values.ToArray())
            this.SendCommand(new DelSelectTargetCmd(selection, true));

        // With no entity in the binding nothing is picked, and the selection stays empty.
        if (bind.EntityUuid is { } colonist)
            this.SendCommand(new MemberChangeCmd([colonist], ListChangeEvent.Select));
    }

    public override void Destroy()
    {
        // A newer panel may already have put its own address here; clearing it unconditionally
        // would cut that panel off from the router.
        if (GlobalUuid == uuid)
            GlobalUuid = null;

        this.UnSubscribeAllEvent();
        base.Destroy();
    }

    private void ProcessMessage(ZoMessage message)
    {
        switch (message.Kind())
        {
            case TO_CLIENT_UPDATE_ENTITY_BIND:
                UpdateUserEntityBind(GetData<ToAnyUpdateEntityBind>(message));
                break;
            case TO_CLIENT_ADD_TEAM_MEMBER:
                AddMembers(GetData<ToClientAddTeamMember>(message));
                break;
            case TO_CLIENT_DISPLAY_CMD:
                this.SendCommand(new UpdateCmdDisplayCmd(GetData<ToClientDisplayCmd>(message)));
                break;
            case TO_ANY_ASK_DROPITEM:
                // Goes out as an event for subscribers, where the other kinds end in commands.
                this.SendEvent(GetData<ToAnyAskDropItem>(message));
                break;
        }
    }

    private void AddMembers(ToClientAddTeamMember recruits)
    {
        // A null result list counts as empty. Entries whose second item is null are left out: of
        // three results with one such entry, two keys are added. The command is sent even when no
        // key remains.
        var joined = (recruits.AddResults ?? []).Where(result => result.Value.Item2 is not null);
        this.SendCommand(new MemberChangeCmd([.. joined.Select(result => result.Key)], ListChangeEvent.Add));
    }
}
