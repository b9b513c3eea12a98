/*
 * Sorts the messages that reach the server actor in a tick and hands each to whoever acts on it.
 * RouteMessages runs early in the tick, before the scene and the world actor update, and passes
 * every pulled message to ProcessMessage. Joins go to the login actor, requests listed in
 * WorldRequests go to the world actor, and steering goes to the actor being steered. Stops, exits
 * and scene changes are handled here, through isRunning, _closedBy, _netClients and the scene's
 * actor lists.
 */
using System.Collections.Frozen;
using static ZoServer.Actors.ZoMessageType;

namespace ZoServer.Actors;

public sealed partial class RoomServer
{
    /// <summary>The requests that clients may make of the world actor.</summary>
    internal static readonly FrozenSet<ZoMessageType> WorldRequests =
    [
        TO_SERVER_UPDATE_ENTITY_BIND,
        TO_ANY_REANIMATE_ENTITY,
        TO_ANY_CHANGE_ENTITY_PRIORITY,
        TO_SERVER_USER_TEXT_INPUT,
        TO_SERVER_ADD_TEAM_MEMBER,
        TO_SERVER_ASK_CMD,
        TO_SERVER_ASK_MACHINE,
        TO_ANY_ADD_DROP_ITEM,
        TO_SERVER_REMOVE_PLACEITEM,
        TO_ANY_ASK_DROPITEM,
        TO_ANY_PICK_UP_DROPITEM,
        TO_ANY_UPDATE_MACHINE_FORMULA,
        TO_ANY_UPDATE_CTRL_MODE,
        TO_ANY_ADD_POI,
        TO_ANY_DEL_POI,
        TO_ANY_MARK_AS_ENEMY,
        TO_ANY_DEL_TAG_POI,
        TO_ANY_CHANGE_MACHINE_TYPE,
        TO_ANY_CHANGE_MONEY,
        TO_ANY_TRADE,
        TO_ANY_HIRE_MEMBER,
        TO_SERVER_REFRESH_MAHCINE_POI,
        TO_ANY_UPDATE_STORAGE_DESC,
        TO_ANY_SCAN_ORE,
        TO_ANY_EAT_ITEM,
        TO_ANY_CHANGE_BODY,
        TO_ANY_RESEARCH_NODE,
        TO_ANY_USE_ITEM,
        TO_ANY_ASK_REALTIME_DATA,
        TO_SERVER_TRIGGER_ATK,
        TO_ANY_EQUIP_ITEM,
        TO_ANY_REMOVE_EQUIP,
        TO_ANY_MOVE_STACK,
        TO_SERVER_ADD_PLACE_ITEM,
        TO_SERVER_ADD_TASK_CMD,
        TO_ANY_REMOVE_TEMP_TASK_CMD,
        TO_ANY_CLEAR_TEMP_TASK_CMD,
        TO_ANY_REMOVE_AUTO_TASK_CMD,
    ];

    /// <summary>Routes one message by its kind; a kind without a route is dropped.</summary>
    public void ProcessMessage(ZoMessage msg)
    {
        switch (msg.Kind())
        {
            case TO_SERVER_JOIN_SREVER:
                ForwardTo(_userActorUuid, msg);
                break;
            // Clearing the flag does not cut this tick short: the remaining messages, the scene
            // and the world actor still get their turn, then Update says goodbye and later ticks
            // do nothing.
            case MAIN_SERVER_STOP:
                isRunning = false;
                break;
            // An id no longer in _netClients ends here, so a repeated notice does not log the user
            // out again.
            case IN_SERVER_DISCONNECT_USER:
                ProcessClientExit(GetData<string>(msg));
                break;
            // A message without an actor fails the guard, matches no later case and is dropped.
            case IN_SERVER_ADD_NEW_SCENE_ACTOR when GetData<InServerAddNewSceneActor>(msg) is { actor: not null } added:
                AddActorToScene(added.actor, added.type);
                break;
            case IN_SERVER_REMOVE_SCENE_ACTOR:
                RemoveActor(msg);
                break;
            case TO_SERVER_USER_DIRECTION_MOVE_CONTROL:
                RouteMoveControl(msg);
                break;
            // Must stand before the next case, which takes the same kind from guests. A shut-down
            // that came through no connection also lands here and leaves _closedBy null. The world
            // actor updates later in this same tick, so it still has a turn after the flag is
            // cleared.
            case TO_SERVER_SHUT_DOWN when !ComesFromGuest(msg):
                isRunning = false;
                _closedBy = RoomDataActor.GetServerNetBridge(msg);
                ForwardTo(_roomDataActorUuid, msg);
                break;
            case TO_SERVER_SHUT_DOWN or TO_SERVER_CLIENT_EXIT when msg.SrcId is { } bridgeUuid:
                ProcessClientExit(bridgeUuid);
                break;
            case TO_ANY_ASK_INIT_CONFIG:
                var answer = new ToAnyAskConfig { config = _roomDataMgr.Config };
                SendTo(RoomDataActor.GetServerNetBridge(msg), answer, TO_ANY_ASK_INIT_CONFIG, msg);
                break;
            case var kind when WorldRequests.Contains(kind):
                ForwardTo(_roomDataActorUuid, msg);
                break;
        }
    }

    private void RouteMessages()
    {
        _strangersAllowance.Reset();
        foreach (var (_, bridge) in _netClients)
            bridge.RenewAllowance();

        foreach (var message in PullMessages())
        {
            // Caught for each message, since an exception leaving the loop would lose the rest of
            // the pulled messages and skip the world actor's update for this tick.
            try
            {
                ProcessMessage(message);
            }
            catch (Exception e)
            {
                ZoEngineLogger.LogErrorEnqueue($"Cannot Route {message.Kind()}: {e.Message}");
            }
        }
    }

    /// <summary>Whether a peer other than the world's host sent it; a guest's shut-down only ends the guest's visit.</summary>
    private bool ComesFromGuest(ZoMessage msg) =>
        RoomDataActor.GetServerNetBridge(msg) is { } bridgeUuid
        && !_roomDataActor.IsHost(_roomDataMgr.RuntimeClientMapName.GetValueOrDefault(bridgeUuid));

    /// <summary>Passes a user's own steering to the free camera or to the bound entity.</summary>
    private void RouteMoveControl(ZoMessage msg)
    {
        var control = GetData<ToServerUserMoveControlReq>(msg);
        // The user is found from the connection, and the message's own ControlUuid must match, so
        // a client cannot steer in another user's name. A connection not yet bound to a name is
        // ignored.
        if (RoomDataActor.GetServerNetBridge(msg) is not { } bridgeUuid
            || !_roomDataMgr.RuntimeClientMapName.TryGetValue(bridgeUuid, out var sender)
            || control.ControlUuid != sender
            || _roomDataMgr.UserMgrForRead.GetItem(sender) is not { } user
            || !control.TryLimitVectors())
        {
            return;
        }

        // With the free camera on, the target is the user's own uuid; otherwise it is the bound
        // entity, and with none bound the control is dropped.
        if ((user.IsFreeCamera ? user.uuid : user.BindEntityUuid) is { } steered)
            SendImmutableData(steered, control, TO_SERVER_USER_DIRECTION_MOVE_CONTROL, msg);
    }
}
