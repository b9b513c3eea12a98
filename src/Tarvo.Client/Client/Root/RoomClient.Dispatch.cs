/*
 * Routes each server message by its kind to the code that shows it. ProcessMessage looks the kind
 * up in a static table and calls the entry with the running client. Entries come in three forms:
 * Raise decodes the message and sends it on as an event, With decodes it for a typed handler, and
 * plain lambdas take the raw message or none of it. The handlers share Shown, which finds a scene
 * object by uuid, and PlayGlobal, which starts an effect bound to no object.
 */
using static ZoServer.Actors.ZoMessageType;

namespace ZoClient;

public sealed partial class RoomClient
{
    /// <summary>
    /// One table serves every instance, which is why the client is an argument and not captured.
    /// The index initialisers overwrite silently, so a kind entered twice keeps only its later
    /// handler.
    /// </summary>
    private static readonly Dictionary<ZoMessageType, Action<RoomClient, ZoMessage>> Handlers = new()
    {
        [IN_CLIENT_INIT_USER] = (client, message) => client.InitUser(message),
        [TO_CLIENT_SAFE_SHUT_DOWN] = (client, _) => client.ShutDown(),
        [TO_ANY_SERVER_EXCEPTION] = With<ToAnyServerException>(client => client.ProcessServerException),

        [TO_CLIENT_SYNC_DAY_TIME] = (client, message) => client.KeepDayTime(message),
        [TO_ANY_CHANGE_ENTITY_PRIORITY] = Raise<ToAnyChangeEntityPriority>,
        [TO_CLIENT_SYNC_UNLOAD_ENTITY] = Raise<ToClientSyncUnloadEntity>,
        [TO_CLIENT_UPDATE_MACHINE] = Raise<ToClientUpdateMachine>,
        [TO_CLIENT_REMOVE_PLACEITEM] = Raise<ToClientRemovePlaceItem>,
        [TO_ANY_UPDATE_CTRL_MODE] = Raise<ToAnyUpdateCtrlMode>,
        [TO_ANY_CHANGE_MONEY] = Raise<ToAnyChangeMoney>,
        [TO_ANY_UPDATE_STORAGE_DESC] = Raise<ToAnyUpdateStorageDesc>,
        [TO_ANY_SCAN_ORE] = Raise<ToAnyScanOre>,
        [TO_ANY_RESEARCH_NODE] = Raise<ToAnyResearchNode>,
        [TO_ANY_CHANGE_BACKPACK] = Raise<ToAnyChangeBackpack>,

        [TO_CLIENT_SHOW_DEBUG_TEXT_ON_ENTITY] = With<ToClientShowDebugTextOnEntity>(_ => ShowDebugTextOnEntity),
        [TO_ANY_REANIMATE_ENTITY] = With<ToAnyReanimateEntity>(client => client.ProcessReanimateEntity),
        [TO_ANY_CHANGE_PROP] = With<ToAnyChangeProp>(client => client.ProcessChangeProp),
        [TO_ANY_KILL_ENTITY] = With<ToAnyKillEntity>(client => client.ProcessKillEntity),
        [TO_ANY_HIRE_MEMBER] = (client, message) => client.ProcessHireMember(message),
        [TO_ANY_CHANGE_BODY] = With<ToAnyChangeBody>(client => client.ProcessChangeBody),
        [TO_ANY_EQUIP_ITEM] = With<ToAnyEquipItem>(client => client.ProcessEquipItem),
        [TO_ANY_REMOVE_EQUIP] = With<ToAnyRemoveEquip>(client => client.ProcessRemoveEquip),

        [TO_CLIENT_SYNC_MAHCINE_PROGRESS] = With<ToClientSyncMachineProgress>(client => client.ProcessSyncMachineProgress),
        [TO_CLIENT_OPERATE_TASK_END_EVENT] = With<ToClientOpTaskEndEvent>(client => client.ProcessOpTaskEndEvent),
        [TO_ANY_ADD_POI] = With<ToAnyAddPoi>(client => client.ProcessAddPoi),
        [TO_ANY_DEL_POI] = With<ToAnyDelPoi>(client => client.ProcessDelPoi),
        [TO_ANY_DEL_TAG_POI] = With<ToAnyDelTagPoi>(_ => ProcessDelTagPoi),
        [TO_ANY_CHANGE_MACHINE_TYPE] = With<ToAnyChangeMachineType>(client => client.ProcessChangeMachineType),
        [TO_CLIENT_SYNC_PLANT] = With<ToClientSyncPlant>(_ => SyncPlant),

        [TO_CLIENT_PLAY_EFFECT] = With<ToClientPlayEffect>(client => client.ProcessPlayEffect),
        [TO_CLIENT_SYNC_AUTO_SAVE] = With<ToClientSyncAutoSave>(_ => ProcessAutoSaving),
    };

    /// <summary>Shows the player one message; a kind without a handler is ignored.</summary>
    public void ProcessMessage(ZoMessage message) => Handlers.GetValueOrDefault(message.Kind())?.Invoke(this, message);

    /// <summary>
    /// The handler is picked when a message arrives, since no client exists while the table is
    /// built; static handlers ignore the argument.
    /// </summary>
    private static Action<RoomClient, ZoMessage> With<T>(Func<RoomClient, Action<T>> handlerOf) =>
        (client, message) => handlerOf(client)(GetMessageData<T>(message));

    /// <summary>
    /// The decoded type is also the event type, so listeners must subscribe to exactly T.
    /// </summary>
    private static void Raise<T>(RoomClient client, ZoMessage message) => client.SendEvent(GetMessageData<T>(message));

    private void KeepDayTime(ZoMessage message)
    {
        // Set before the event, so listeners already see the clock as known. OpenFirstPanel waits
        // for this flag before it opens the play screen.
        HasDayTime = true;
        Raise<ToClientSyncDayTime>(this, message);
    }

    /// <summary>The scene object of an entity or place item, while it is in view.</summary>
    private static SceneObject? Shown(string? uuid) =>
        uuid is null ? null : ChunkDisplayActor.UuidMapTransform?.GetValueOrDefault(uuid).OrNull();

    /// <summary>
    /// A missing id or an effect without a player plays nothing.
    /// </summary>
    private static void PlayGlobal(string? effectId, GeneralProps props)
    {
        if (effectId is not null)
            GlobalEffectMgr.Instance.GetPlayer(effectId)?.Play(props);
    }

    private static void ProcessAutoSaving(ToClientSyncAutoSave notice)
    {
        // Only the start of a save is announced; other save events pass unseen.
        if (notice.SaveEvent == AutoSaveEvent.Start)
            PlayGlobal("ServerMsg", new GeneralProps { strings = [GlobalCfg.GetText("自动保存...")] });
    }

    /// <summary>
    /// Plays the effect in one place at most, then raises the event whether or not anything was
    /// played.
    /// </summary>
    private void ProcessPlayEffect(ToClientPlayEffect effect)
    {
        var props = effect.Props.GetValueOrDefault();
        // Tested first, so a global effect that also names an entity plays globally only. An
        // entity effect needs a path to choose among the entity's effects, whereas a place item
        // plays the one effect it carries.
        if (effect.IsGlobal)
            PlayGlobal(effect.EffectPath, props);
        else if (effect is { ItemType: MapItemType.Entity, EffectPath: { } path })
            Shown(effect.Uuid)?.Get<EntityDisplay>()?.PlayEffect(path, props);
        else if (effect.ItemType == MapItemType.Place)
            Shown(effect.Uuid)?.Get<AbsEffect>()?.Play(props);

        this.SendEvent(effect);
    }

    private void ProcessServerException(ToAnyServerException report)
    {
        // A server of another version may send a whole stack trace; the log has it.
        ZoEngineLogger.LogErrorEnqueue("Server Exception: " + report.Error);
        // Kept before the shut-down, which ends the visit and loads the start scene; a report
        // without text leaves an empty line.
        ClientMgr.Instance.ServerException = VisitFailure.FirstLine(report.Error ?? "");
        // Also stops the message loops, so later messages of the same batch are not handled.
        ShutDown();
    }
}
