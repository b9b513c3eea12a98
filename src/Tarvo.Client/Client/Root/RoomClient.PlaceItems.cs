/*
 * Shows work on place items as progress bars, icons and plant growth, and tells listeners about
 * changed plans and machines. Progress reports start or renew a worker's bar, and the task's end
 * removes it by the same name. Items out of view are skipped, but plan, work and machine events
 * still go out.
 */
namespace ZoClient;

// What the player sees of the messages about place items and the work on them.
public sealed partial class RoomClient
{
    private const string MachineBar = "OpMachineBar";

    /// <summary>The bar outlasts the predicted work, so that it does not vanish between two reports.</summary>
    private const float MachineBarStretch = 1.5f;

    private static void ProcessDelTagPoi(ToAnyDelTagPoi removal)
    {
        foreach (var itemUuid in removal.ItemList ?? [])
            Shown(itemUuid)?.Get<PlaceItemOperateIconMgr>()?.HideIcon();
    }

    private static void SyncPlant(ToClientSyncPlant growth)
    {
        if (Shown(growth.ItemUuid) is not { } plant)
            return;

        if (plant.Get<PlantDisplay>() is { } display)
            display.RefreshLevel(growth.NewProgress);
        else
            ZoEngineLogger.LogErrorEnqueue("Cannot Sync An Plant Item Without PlantDisplay Comp");
    }

    private void ProcessSyncMachineProgress(ToClientSyncMachineProgress work)
    {
        this.SendEvent(work);
        if (work.OpEntity is not { } worker)
            return;

        // Frames become seconds: a prediction worth two seconds gives a three-second bar. The
        // progress per frame is likewise turned into progress per second below.
        var seconds = work.PredictFrameCount * MachineBarStretch / ZoTime.FramesPerSecond;
        PlayGlobal("ShowBar", new GeneralProps
        {
            strings = [worker, MachineBar],
            floats = [work.Progress, seconds, work.DeltaProgress * ZoTime.FramesPerSecond],
        });
    }

    private void ProcessOpTaskEndEvent(ToClientOpTaskEndEvent end)
    {
        this.SendEvent(end);
        Shown(end.EntityUuid)?.GetInChildren<StateBarMgr>()?.Del(MachineBar);
    }

    /// <summary>
    /// The set drops duplicate uuids, and a missing list becomes an empty set, so listeners never
    /// get null.
    /// </summary>
    private void ProcessAddPoi(ToAnyAddPoi plan) => this.SendEvent(new AddToPlanEvent([.. plan.ItemList ?? []]));

    private void ProcessDelPoi(ToAnyDelPoi plan) => this.SendEvent(new DelPlanEvent([.. plan.UuidList ?? []]));

    private void ProcessChangeMachineType(ToAnyChangeMachineType change)
    {
        // The icon is refreshed before the listeners hear of the change.
        Shown(change.TargetItemUuid)?.Get<PlaceItemOperateIconMgr>()?.Refresh();
        this.SendEvent(change);
    }
}
