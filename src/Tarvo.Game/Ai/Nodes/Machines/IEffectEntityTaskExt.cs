/*
 * Shows an entity at work on a place item by messages to the clients around. A task calls
 * PlayStartAnim when it begins running, SendSyncProgressMsg while progress rises, and PlayEndAnim
 * when it stops. BeforeAnim and BeforeWeapon carry state from the start call to the end call.
 * OperateMachineTask sets BeforeAnim to NONE after the end call, which makes a second one do
 * nothing.
 */
namespace ZoServer.Ai;

/// <summary>How work at a place item is shown: the worker's pose, the machine's animation, the progress.</summary>
public static class IEffectEntityTaskExt
{
    /// <summary>Progress is sent once in this many frames; the clients predict it in between.</summary>
    public const int SyncFrames = 20;

    public static void PlayStartAnim<T>(this T task) where T : OpItemTask, IEffectEntityTask
    {
        if (task.Room.FindMachine(task.PlaceItemUuid) is not var (item, machine))
            return;

        task.SendOperatePose(item, machine);
        task.BeforeAnim = task.Self.State;
        task.BeforeWeapon = task.Self.weaponUuid;
        task.PlayMachineAnim(item, string.IsNullOrEmpty(machine.RunAnim) ? "run" : machine.RunAnim);
    }

    public static void PlayEndAnim<T>(this T task) where T : OpItemTask, IEffectEntityTask
    {
        if (!task.CheckInit() || task.BeforeAnim == AnimState.NONE)
            return;

        var (entity, world) = (task.Self, task.Ctx.DataActor);
        // An entity that already has the noted weapon and pose needs no restoring, so no message
        // goes out.
        if (task.BeforeWeapon == entity.weaponUuid && task.BeforeAnim == entity.State)
            return;

        entity.weaponUuid = task.BeforeWeapon ?? Entity.NoWeapon;
        world.MarkChanged(entity);
        task.SendAnim(task.BeforeAnim, task.BeforeWeapon);
        // The event names the item by uuid and goes out around the entity, so it is sent even when
        // the item is gone; just the idle animation below needs the item.
        var ended = new ToClientOpTaskEndEvent { EntityUuid = entity.uuid, ItemUuid = task.PlaceItemUuid };
        world.BroadCastMessageToAoi(ended, ZoMessageType.TO_CLIENT_OPERATE_TASK_END_EVENT, null, entity.position);
        if (task.Room.FindMachine(task.PlaceItemUuid) is var (item, _))
            task.PlayMachineAnim(item, "idle");
    }

    /// <summary>
    /// OperateMachineTask passes the progress of this update and of the one before: 0.41 after 0.40
    /// gives a DeltaProgress of 0.01, though the messages are 20 frames apart.
    /// </summary>
    public static void SendSyncProgressMsg<T>(this T task, float current, float before)
        where T : OpItemTask, IEffectEntityTask
    {
        if (task.Room.FindMachine(task.PlaceItemUuid) is not var (item, _))
            return;

        var sync = new ToClientSyncMachineProgress
        {
            Progress = current,
            DeltaProgress = current - before,
            ItemUuid = item.uuid,
            PredictFrameCount = SyncFrames,
            OpEntity = task.Self.uuid,
        };
        task.Ctx.DataActor.BroadCastMessageToAoi(
            sync, ZoMessageType.TO_CLIENT_SYNC_MAHCINE_PROGRESS, null, item.GetPos());
    }

    /// <summary>
    /// Work in OperateMachineTask tests for a rise in progress first, so a machine at a standstill
    /// doesn't get as far as this check.
    /// </summary>
    internal static bool IsSyncDue<T>(this T task) where T : EntityTask, IFrequencyController =>
        task.IsNextTimeStamp(0, task.Ctx.FrameCount, SyncFrames, SyncFrames);

    /// <summary>Turns the entity to the item, holding the machine's tool.</summary>
    internal static void SendOperatePose(this EntityTask task, PlaceItem item, ZoMachine machine) => task.SendAnim(
        EnumCache<AnimState>.GetEnumByName(machine.InteractiveAnim),
        string.IsNullOrEmpty(machine.InteractiveWeapon) ? Entity.NoWeapon : machine.InteractiveWeapon,
        (item.GetPos() - task.Self.position) with { Y = 0 });

    private static void PlayMachineAnim(this EntityTask task, PlaceItem item, string animName)
    {
        var effect = new ToClientPlayEffect
        {
            Uuid = item.uuid,
            Props = new GeneralProps { strings = [animName, task.Self.uuid, item.uuid] },
            ItemType = MapItemType.Place,
        };
        task.Ctx.DataActor.BroadCastMessageToAoi(effect, ZoMessageType.TO_CLIENT_PLAY_EFFECT, null, item.GetPos());
    }
}
