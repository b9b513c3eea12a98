/*
 * Sorts the messages that the router's tick pulls, either forwarding each to another actor's
 * mailbox or acting on it at once. The bridge also sends the router a copy of what goes to the
 * server, so one kind can arrive as a request or as its answer. A successful join response sets
 * Config and creates the local data actor, which from then on is offered messages before the other
 * routes.
 */
using static ZoServer.Actors.ZoMessageType;

namespace ZoClient;

public sealed partial class LocalServer
{
    /// <summary>Routes one message. A kind without a route, such as the copy of most requests, is dropped.</summary>
    public void ProcessMessage(ZoMessage message)
    {
        switch (message.Kind())
        {
            // The first matching label wins. A filled payload field marks an answer; a request's
            // copy has it null and falls through.
            case TO_ANY_ASK_REALTIME_DATA when GetData<ToAnyAskRealtimeData>(message).Data is not null:
            // False while no join has succeeded, as _localDataActor is still null then; the kind
            // is tried against the labels below.
            case var kind when _localDataActor?.AppliesServerMessage(kind) == true:
                ForwardTo(_localDataActor?.uuid, message);
                break;
            case TO_CLIENT_SHOW_DEBUG_TEXT_ON_ENTITY or TO_CLIENT_SAFE_SHUT_DOWN:
            case TO_CLIENT_SYNC_AUTO_SAVE or TO_ANY_SERVER_EXCEPTION:
            case TO_ANY_ASK_INIT_CONFIG when GetData<ToAnyAskConfig>(message).config is not null:
                ForwardTo(RoomClient.ClientUuid, message);
                break;
            case TO_ANY_ASK_DROPITEM when GetData<ToAnyAskDropItem>(message).Desc is not null:
                ForwardTo(DesktopPlayPanelActor.GlobalUuid, message);
                break;
            case TO_CLIENT_SYNC_DAY_TIME:
                ProcessSyncDayTime(message);
                break;
            case TO_CLIENT_JOIN_SERVER_RESPONSE:
                ProcessJoinServerResp(message);
                break;
            case IN_SERVER_ADD_NEW_SCENE_ACTOR when GetData<InServerAddNewSceneActor>(message).actor is { } actor:
                AddActorToScene(actor);
                break;
            case IN_SERVER_REMOVE_SCENE_ACTOR:
                RemoveActor(message);
                break;
            // Comes from the bridge's copy of outgoing steering, so prediction need not wait for
            // the server.
            case TO_SERVER_USER_DIRECTION_MOVE_CONTROL:
                ProcessControlMove(message);
                break;
            case TO_CLIENT_DISPLAY_PATH:
                // Emptied first, so a new path replaces the old one and an empty list only clears
                // it.
                Path.Clear();
                GetData<List<Vector3>>(message).ForEach(Path.Enqueue);
                break;
        }
    }

    private void ProcessSyncDayTime(ZoMessage message)
    {
        // Stored before forwarding, so the receiver does not read an older count.
        ServerFrameCount = GetData<ToClientSyncDayTime>(message).ServerFrameCount;
        ForwardTo(RoomClient.ClientUuid, message);
    }

    private void ProcessJoinServerResp(ZoMessage message)
    {
        var answer = GetData<ToClientJoinServerResponse>(message);
        // Either refusal returns before Config and _localDataActor are touched.
        if (!answer.Success)
        {
            FailJoin(answer.Info);
            return;
        }

        // The name becomes the folder of the map tiles and marks, and this answer carries no token.
        if (!ZoTools.IsValidDirectoryName(answer.RoomConfig?.uuid))
        {
            FailJoin("命名含有非法字符");
            return;
        }

        Config = answer.RoomConfig;
        // The fresh Guid gives each join its own address. OnUpdate updates this actor after the
        // message loop, so already in this tick.
        _localDataActor = new LocalDataActor("LocalData-" + Guid.NewGuid(), ActorMgr, uuid, answer.RoomConfig);
        ForwardTo(_localDataActor.uuid, message);
    }

    private void FailJoin(string? reason)
    {
        // The reason is a text key from the host; the log reads as the player does.
        var refused = VisitFailure.Refused(reason);
        ZoEngineLogger.LogErrorEnqueue("Failed To Login " + refused);
        this.ReportFailure(RoomClient.ClientUuid, refused);
    }

    /// <summary>Hands the player's steering to the actor that predicts it.</summary>
    private void ProcessControlMove(ZoMessage message)
    {
        var control = GetData<ToServerUserMoveControlReq>(message);
        // Steering for an unknown user, or before there is data, is dropped.
        if (LocalDataActor.DataMgrForRead?.UserMgrForRead.GetItem(control.ControlUuid) is { } user)
            ForwardTo(user.IsFreeCamera ? user.uuid : user.BindEntityUuid, message);
    }
}
