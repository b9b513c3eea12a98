/*
 * Waters one plant over a run of ticks. UpdateTask looks the plant up anew each tick, counts
 * frames from the first, has TryPour move the goods near the end and succeeds one frame later.
 * OnReturnStatus plays the start and end animations and clears the start frame, so that a task run
 * again counts from zero.
 */
namespace ZoServer.Ai;

/// <summary>Spends a second at a plant and hands it, from the entity's backpack, what its formula lacks.</summary>
[MessagePackObject]
public sealed class WaterPlantTask : OpItemTask, IEffectEntityTask, IFrequencyController
{
    private const int Reach = 3;
    private const int WateringFrames = 20;

    private int? m_StartFrame;

    public WaterPlantTask() => this.InitRecords(1);

    public WaterPlantTask(string plantUuid) : this() => PlaceItemUuid = plantUuid;

    [Key(8)]
    public string? BeforeWeapon { get; set; }

    [Key(9)]
    public AnimState BeforeAnim { get; set; }

    [Key(10)]
    public Dictionary<int, int>? Records { get; set; }

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit() || FindPlant() is not var (plant, machine))
            return BTStatus.FAILURE;

        m_StartFrame ??= Ctx.FrameCount;
        var elapsed = Ctx.FrameCount - m_StartFrame.Value;
        // With 20 frames the goods move at elapsed 19 and success follows at 20; the test is for
        // equality, so a run pours once.
        if (elapsed == WateringFrames - 1 && !TryPour(plant, machine))
            return BTStatus.FAILURE;
        if (elapsed >= WateringFrames)
            return BTStatus.SUCCESS;

        // At elapsed 5 this sends 0.25, and 0.2 for the frame before.
        if (elapsed > 0 && this.IsSyncDue())
            this.SendSyncProgressMsg((float)elapsed / WateringFrames, (elapsed - 1f) / WateringFrames);
        return BTStatus.RUNNING;
    }

    public override void OnReturnStatus(BTStatus status)
    {
        if (BeginsRunning(status))
            this.PlayStartAnim();
        if (status != BTStatus.RUNNING)
            m_StartFrame = null;
        if (EndsRunning(status))
            this.PlayEndAnim();
    }

    public override void OnRemoveFromParent(bool onChildRemove)
    {
        base.OnRemoveFromParent(onChildRemove);
        this.PlayEndAnim();
    }

    private (PlaceItem Plant, ZoMachine Machine)? FindPlant()
    {
        if (PlaceItemUuid is null)
        {
            ZoEngineLogger.LogErrorEnqueue("WaterPlantTask Must Have Target PlantUuid");
            return null;
        }

        if (!Room.IsItemNear(PlaceItemUuid, HexMath.UnitOf(Self), Reach))
            return null;
        if (Room.FindMachine(PlaceItemUuid) is not ({ MachineType: ZoMachineType.plants } plant, var machine))
            return null;
        // TryPour reads the first formula without a check of its own, so a machine with none must
        // stop here.
        if (machine.Formulas.Count > 0)
            return (plant, machine);

        ZoEngineLogger.LogErrorEnqueue("Plant Item Machine Formulas Count == 0");
        return null;
    }

    /// <summary>False when the entity hasn't enough, or when the plant needs nothing from it.</summary>
    private bool TryPour(PlaceItem plant, ZoMachine machine)
    {
        var own = Self.GetBackpack();
        var needs = machine.Formulas[0].ExpectedInputTags ?? [];
        // The plant's input and the entity's backpack pay together; only the entity's share of the
        // plan has to move, as the rest already lies in the plant.
        if (!ZoBackpack.TryCost([machine.GetInputBackpack(), own], needs, out var plan))
            return false;
        if (!plan.TryGetValue(own, out var share) || share.Count == 0)
            return false;

        foreach (var (stackUuid, count) in share)
        {
            this.MoveStack(Self.GetBackpackDesc(), stackUuid, BackpackDesc.InputOf(plant.uuid), count);
            // Experience comes once per stack moved, whatever its count: two stacks give
            // SkillExpAdd twice.
            Ctx.DataActor.ProcessAddSkillExp(Self, GrowthSkill.Plant, machine.SkillExpAdd);
        }

        return true;
    }
}
