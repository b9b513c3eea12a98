namespace ZoServer.Ai;

/// <summary>Stands at a machine as one of its operators. The machine's runner does the work; this watches it.</summary>
[MessagePackObject]
public sealed class OperateMachineTask : OpItemTask, IEffectEntityTask, IFrequencyController
{
    private const float NoProgress = -1;
    private const float HalfWay = 0.5f;
    private const float ExperienceMark = 0.9f;

    /// <summary>How long a machine that runs only when operated stays active after its operator's last step.</summary>
    private const int ActiveFrames = 1200;

    [Key(11)]
    public float LastProgress = NoProgress;

    public OperateMachineTask() => this.InitRecords(1);

    public OperateMachineTask(string placeItemUuid, string machineType) : this() =>
        (PlaceItemUuid, MachineType) = (placeItemUuid, machineType);

    [Key(8)]
    public string? BeforeWeapon { get; set; }

    [Key(9)]
    public AnimState BeforeAnim { get; set; }

    [Key(10)]
    public Dictionary<int, int>? Records { get; set; }

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit())
            return BTStatus.FAILURE;
        if (PlaceItemUuid is null)
            ZoEngineLogger.LogErrorEnqueue("Machine UUID Is Null");
        if (Room.FindMachine(PlaceItemUuid) is not var (item, machine))
            return BTStatus.FAILURE;
        if ((MachineType is not null && MachineType != item.MachineType) || IsUnpowered(machine))
            return Leave();

        // An automatic worker looks for new work after each cycle; an ordered one stays.
        if (Self.ControlState == ControlState.AutoWork && LastProgress > HalfWay && machine.Progress < HalfWay)
            return BTStatus.SUCCESS;

        var before = LastProgress < 0 ? machine.Progress : LastProgress;
        LastProgress = machine.Progress;
        if (!machine.HasRoomForOperator() && !machine.Operators.Contains(Self.uuid))
            return BTStatus.FAILURE;
        if (machine.GetOutputBackpack().IsFull())
            return Leave();

        this.JoinMachine(item, machine);
        return Room.CanRun(item, machine) ? Work(machine, before) : GiveUp(item, machine);
    }

    public override void OnReturnStatus(BTStatus status)
    {
        if (BeginsRunning(status))
            this.PlayStartAnim();
        if (status == BTStatus.RUNNING)
            KeepAliveInItemMachine();
        if (EndsRunning(status))
            StopWorking();
    }

    public override void OnRemoveFromParent(bool onChildRemove)
    {
        if (!this.CheckInit())
            return;

        base.OnRemoveFromParent(onChildRemove);
        StopWorking();
    }

    /// <summary>Steps away from the machine while the order waits; the task joins again if it resumes.</summary>
    public void Suspend()
    {
        if (LastStatus != BTStatus.RUNNING || !this.CheckInit())
            return;

        StopWorking();
        LastStatus = BTStatus.NONE;
    }

    /// <summary>Sends the operator's heartbeat, and keeps a machine that runs only when operated active.</summary>
    public void KeepAliveInItemMachine()
    {
        if (Room.FindMachine(PlaceItemUuid) is not var (item, _))
            return;

        if (!item.IsDefaultActive(item.MachineType))
            Ctx.DataActor.SetPlaceItemActiveExpireTime(item, Ctx.FrameCount + ActiveFrames);
        item.EnqueueAliveOp(Self.uuid);
    }

    private static bool IsUnpowered(ZoMachine machine) => machine.InputPower && machine.PowerProvider is null;

    private BTStatus Work(ZoMachine machine, float before)
    {
        if (machine.Progress > before && this.IsSyncDue())
            this.SendSyncProgressMsg(machine.Progress, before);
        if (before <= ExperienceMark && machine.Progress > ExperienceMark)
            Ctx.DataActor.ProcessAddSkillExp(Self, machine.GetSkillType(), machine.SkillExpAdd);
        return BTStatus.RUNNING;
    }

    private BTStatus GiveUp(PlaceItem item, ZoMachine machine)
    {
        // A building site takes in part of its materials too, if it runs before the entity has left.
        if (item.MachineType == ZoMachineType.scaffolding)
            KeepAliveInItemMachine();
        Ctx.DataActor.RefreshMachineXoi(item.uuid);

        // A site names what it lacks beyond what this entity brings, which it takes in as it leaves.
        if (SiteLacks.Tip(item, machine, Self.GetBackpack().GetTagCount) is { } lack)
            TipTeam(lack);
        else
            TipTeam(item, "没有可用配方");
        return BTStatus.FAILURE;
    }

    private BTStatus Leave()
    {
        this.LeaveMachine(PlaceItemUuid);
        return BTStatus.FAILURE;
    }

    private void StopWorking()
    {
        this.PlayEndAnim();
        this.LeaveMachine(PlaceItemUuid);
        LastProgress = NoProgress;

        // The pose is put back once: removing the finished task later must not undo what the entity does by then.
        BeforeAnim = AnimState.NONE;
    }
}
