/*
 * Routes one incoming message of the running room to the method of this class that carries it out.
 * Control passes through two stages: MayAsk decides on the whole message, then a switch on its
 * kind calls a single handler and returns. Most handlers take the message itself and read their
 * own payload from it, while a few are given the payload already decoded by GetData. Nothing is
 * caught here, so an exception from the decoding or from a handler that runs in this call reaches
 * the caller of Dispatch.
 */
using static ZoServer.Actors.ZoMessageType;

namespace ZoServer.Simulation;

public sealed partial class RoomDataActor
{
    /// <summary>
    /// Hands a message to the handler of its kind, once its sender may make it (the rights table); a kind without a
    /// handler is ignored.
    /// </summary>
    private void Dispatch(ZoMessage msg)
    {
        // This comes before any payload is decoded by the switch, and it covers the IN_SERVER
        // kinds as well as those named TO_SERVER and TO_ANY. A refused message ends here with no
        // handler called, so a new kind needs both a case below and a MayAsk that lets it through.
        if (!MayAsk(msg))
            return;

        // There is no default branch, so a kind that is missing here passes the check above and
        // then does nothing, without a log line from this method.
        switch (msg.Kind())
        {
            case TO_SERVER_JOIN_SREVER: ProcessJoinServer(msg); break;
            case IN_SERVER_DISCONNECT_USER: ProcessLeaveServer(msg); break;
            case IN_SERVER_UPDATE_ENTITY_POS: ProcessMoveRequest(msg); break;
            // Both the decoded payload and the message are passed, so the handler can still read
            // what only the message carries.
            case IN_SERVER_UPDATE_USER_POS: ProcessUserCameraMove(GetData<InServerUpdateUserPosReq>(msg), msg); break;
            case TO_SERVER_UPDATE_ENTITY_BIND: UpdateEntityBind(msg); break;
            case TO_ANY_REANIMATE_ENTITY: ProcessReanimateEntity(msg); break;
            case TO_ANY_CHANGE_ENTITY_PRIORITY: ProcessChangeEntityPriority(msg); break;
            case TO_SERVER_USER_TEXT_INPUT: ProcessUserTextInput(GetData<string>(msg), msg); break;
            case TO_SERVER_ADD_TEAM_MEMBER: ProcessAddTeamMemberMsg(msg); break;
            case TO_SERVER_ASK_CMD: ProcessAskCmd(msg); break;
            case TO_SERVER_ASK_MACHINE: ProcessAskMachine(msg); break;
            case TO_ANY_ADD_DROP_ITEM: ProcessAddDropItem(msg); break;
            case TO_SERVER_REMOVE_PLACEITEM: ProcessRemoveItemList(msg); break;
            case TO_ANY_ASK_DROPITEM: HandleAskDropItem(msg); break;
            case TO_ANY_PICK_UP_DROPITEM: ProcessPickUpDropItem(msg); break;
            case TO_ANY_UPDATE_MACHINE_FORMULA: ProcessUpdateMachineFormula(msg); break;
            // Only the payload is passed on, so this handler cannot tell from its argument who
            // sent the message; a check that depends on the sender has to happen in MayAsk.
            case TO_ANY_UPDATE_CTRL_MODE: ProcessUpdateCtrlMode(GetData<ToAnyUpdateCtrlMode>(msg)); break;
            case TO_ANY_ADD_POI: ProcessAddPoi(msg); break;
            case TO_ANY_DEL_POI: ProcessDelPoi(msg); break;
            case TO_ANY_CHANGE_ANIM: ProcessChangeAnim(msg); break;
            case TO_ANY_MARK_AS_ENEMY: ProcessMarkAsEnemy(msg); break;
            case TO_ANY_DEL_TAG_POI: ProcessDelTagPoi(msg); break;
            case TO_ANY_CHANGE_MACHINE_TYPE: ProcessChangeMachineType(msg); break;
            case TO_ANY_CHANGE_MONEY: ProcessChangeMoney(msg); break;
            case TO_ANY_TRADE: ProcessTrade(msg); break;
            case TO_ANY_HIRE_MEMBER: ProcessHireMember(msg); break;
            case TO_SERVER_REFRESH_MAHCINE_POI: ProcessRefreshMachinePoi(msg); break;
            case TO_ANY_UPDATE_STORAGE_DESC: ProcessUpdateStorageDesc(msg); break;
            case TO_ANY_SCAN_ORE: ProcessScanOre(msg); break;
            case TO_ANY_CHANGE_BODY: ProcessChangeBody(msg); break;
            case TO_ANY_RESEARCH_NODE: ProcessResearchNode(msg); break;
            case TO_ANY_USE_ITEM: ProcessUseItem(msg); break;
            case TO_ANY_ASK_REALTIME_DATA: ProcessAskRealtimeData(msg); break;
            // As with the control mode, the handler sees the payload alone.
            case IN_SERVER_COPY_STAGE_OVER: ProcessCopyStageOver(GetData<InServerCopyStageOver>(msg)); break;
            case TO_SERVER_TRIGGER_ATK: TriggerAtk(msg); break;
            case TO_ANY_EQUIP_ITEM: ProcessEquipItem(msg); break;
            case TO_ANY_REMOVE_EQUIP: ProcessRemoveEquip(msg); break;
            case TO_ANY_MOVE_STACK: ProcessMoveStack(msg); break;
            case TO_SERVER_ADD_PLACE_ITEM: AddPlaceItem(msg); break;
            case TO_SERVER_ADD_TASK_CMD: ProcessAddTaskCmd(msg); break;
            case TO_ANY_REMOVE_TEMP_TASK_CMD: ProcessRemoveTempTaskCmd(msg); break;
            case TO_ANY_CLEAR_TEMP_TASK_CMD: ClearTempTaskCmd(msg); break;
            case TO_ANY_REMOVE_AUTO_TASK_CMD: ProcessRemoveAutoTaskCmd(msg); break;
        }
    }
}
