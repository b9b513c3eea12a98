/*
 * Decodes each message into the object form that Actor's typed readers hand out without
 * deserializing. Transfer picks the payload type by message kind, lets Decode call
 * Actor.GetMessageData, and then swaps the bytes for the result in the same message. The table in
 * DecodeByKind must agree with both the type the sender serialized and the type a handler later
 * asks for, because a later read only casts. No state is kept between calls.
 */
using static ZoServer.Actors.ZoMessageType;

namespace ZoServer.Actors;

/// <summary>The client's decoder: turns the bytes of a server's message back into its payload object.</summary>
public sealed class RecvMesTransfer : IMessageTransfer
{
    /// <summary>Changes the message in place. A kind that the client does not read goes on without payload.</summary>
    public ZoMessage Transfer(ZoMessage mes)
    {
        // Decoding comes first because it reads Data. A listed kind with neither an object nor
        // bytes makes GetMessageData throw InvalidDataException, and the message then stays as it
        // was. For an unlisted kind this stores null, even over an object that was already there.
        mes.OriginData = DecodeByKind(mes);
        // From here on the object is the sole payload; an unlisted kind loses its bytes too, so a
        // later GetMessageData on it throws.
        mes.Data = null;
        return mes;
    }

    /// <summary>
    /// Returns object so that the arms of the switch share one type; a struct payload is boxed, and
    /// unboxing it later needs exactly the same T.
    /// </summary>
    private static object? Decode<T>(ZoMessage mes) => Actor.GetMessageData<T>(mes);

    /// <summary>
    /// The payload type need not match the kind's name: TO_CLIENT_ENTITY_LEAVE_AOI is read as
    /// ToClientEntitySimpleMove, and TO_CLIENT_UPDATE_ENTITY_BIND as ToAnyUpdateEntityBind. A new
    /// kind needs an arm here, or it goes on without payload and without an error at this point.
    /// </summary>
    private static object? DecodeByKind(ZoMessage mes) => mes.Kind() switch
    {
        TO_CLIENT_LOAD_CHUNK => Decode<ChunkData>(mes),
        TO_CLIENT_UNLOAD_CHUNK => Decode<Int3>(mes),
        TO_CLIENT_JOIN_SERVER_RESPONSE => Decode<ToClientJoinServerResponse>(mes),
        TO_CLIENT_SHOW_DEBUG_TEXT_ON_ENTITY => Decode<ToClientShowDebugTextOnEntity>(mes),
        TO_CLIENT_ENTITY_SIMPLE_MOVE => Decode<ToClientEntitySimpleMove>(mes),
        TO_CLIENT_ENTITY_LEAVE_AOI => Decode<ToClientEntitySimpleMove>(mes),
        TO_CLIENT_ENTITY_JOIN_AOI => Decode<ToClientEntityJoinAoi>(mes),
        TO_CLIENT_SYNC_DAY_TIME => Decode<ToClientSyncDayTime>(mes),
        TO_CLIENT_UPDATE_ENTITY_BIND => Decode<ToAnyUpdateEntityBind>(mes),
        TO_ANY_REANIMATE_ENTITY => Decode<ToAnyReanimateEntity>(mes),
        TO_CLIENT_ENTITY_TURN_TO_ONLINE => Decode<string>(mes),
        TO_CLIENT_ENTITY_TURN_TO_OFFLINE => Decode<string>(mes),
        TO_ANY_CHANGE_ENTITY_PRIORITY => Decode<ToAnyChangeEntityPriority>(mes),
        TO_CLIENT_SYNC_UNLOAD_ENTITY => Decode<ToClientSyncUnloadEntity>(mes),
        TO_CLIENT_ADD_TEAM_MEMBER => Decode<ToClientAddTeamMember>(mes),
        TO_CLIENT_DISPLAY_CMD => Decode<ToClientDisplayCmd>(mes),
        TO_CLIENT_UPDATE_MACHINE => Decode<ToClientUpdateMachine>(mes),
        TO_CLIENT_SYNC_MAHCINE_PROGRESS => Decode<ToClientSyncMachineProgress>(mes),
        TO_CLIENT_OPERATE_TASK_END_EVENT => Decode<ToClientOpTaskEndEvent>(mes),
        TO_ANY_ADD_DROP_ITEM => Decode<ToAnyAddDropItem>(mes),
        TO_CLIENT_REMOVE_PLACEITEM => Decode<ToClientRemovePlaceItem>(mes),
        TO_SERVER_REMOVE_PLACEITEM => Decode<ToServerRemovePlaceItem>(mes),
        TO_ANY_ASK_DROPITEM => Decode<ToAnyAskDropItem>(mes),
        TO_ANY_PICK_UP_DROPITEM => Decode<ToAnyPickUpDropItem>(mes),
        TO_CLIENT_MOVE_FREE_CAMERA => Decode<ToClientMoveFreeCamera>(mes),
        TO_ANY_UPDATE_MACHINE_FORMULA => Decode<ToAnyUpdateMachineFormula>(mes),
        TO_ANY_UPDATE_CTRL_MODE => Decode<ToAnyUpdateCtrlMode>(mes),
        TO_ANY_ADD_POI => Decode<ToAnyAddPoi>(mes),
        TO_ANY_DEL_POI => Decode<ToAnyDelPoi>(mes),
        TO_ANY_CHANGE_ANIM => Decode<ToAnyChangeAnim>(mes),
        TO_ANY_CHANGE_PROP => Decode<ToAnyChangeProp>(mes),
        TO_CLIENT_PLAY_EFFECT => Decode<ToClientPlayEffect>(mes),
        TO_ANY_MARK_AS_ENEMY => Decode<ToAnyMarkAsEnemy>(mes),
        TO_ANY_KILL_ENTITY => Decode<ToAnyKillEntity>(mes),
        TO_ANY_DEL_TAG_POI => Decode<ToAnyDelTagPoi>(mes),
        TO_ANY_CHANGE_MACHINE_TYPE => Decode<ToAnyChangeMachineType>(mes),
        TO_CLIENT_SYNC_PLANT => Decode<ToClientSyncPlant>(mes),
        TO_ANY_CHANGE_MONEY => Decode<ToAnyChangeMoney>(mes),
        TO_ANY_HIRE_MEMBER => Decode<ToAnyHireMember>(mes),
        TO_CLIENT_REMOVE_HATE => Decode<ToClientRemoveHate>(mes),
        TO_ANY_UPDATE_STORAGE_DESC => Decode<ToAnyUpdateStorageDesc>(mes),
        TO_ANY_SCAN_ORE => Decode<ToAnyScanOre>(mes),
        TO_ANY_USE_INTERRUPT => Decode<ToAnyUseInterrupt>(mes),
        TO_ANY_CHANGE_BODY => Decode<ToAnyChangeBody>(mes),
        TO_ANY_RESEARCH_NODE => Decode<ToAnyResearchNode>(mes),
        TO_ANY_USE_ITEM => Decode<ToAnyUseItem>(mes),
        TO_ANY_ASK_REALTIME_DATA => Decode<ToAnyAskRealtimeData>(mes),
        TO_CLIENT_SYNC_AUTO_SAVE => Decode<ToClientSyncAutoSave>(mes),
        TO_ANY_ASK_INIT_CONFIG => Decode<ToAnyAskConfig>(mes),
        TO_SERVER_TRIGGER_ATK => Decode<ToServerTriggerAtk>(mes),
        TO_ANY_SERVER_EXCEPTION => Decode<ToAnyServerException>(mes),
        TO_ANY_EQUIP_ITEM => Decode<ToAnyEquipItem>(mes),
        TO_ANY_REMOVE_EQUIP => Decode<ToAnyRemoveEquip>(mes),
        TO_ANY_MOVE_STACK => Decode<ToAnyMoveStack>(mes),
        TO_ANY_CHANGE_BACKPACK => Decode<ToAnyChangeBackpack>(mes),
        TO_CLIENT_ADD_PLACE_ITEM => Decode<ToClientAddPlaceItem>(mes),
        TO_CLIENT_DISPLAY_PATH => Decode<List<Vector3>>(mes),
        _ => null,
    };
}
