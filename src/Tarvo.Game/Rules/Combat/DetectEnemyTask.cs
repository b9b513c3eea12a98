/*
 * Looks for an enemy and hands its uuid to three nodes under the same parent: the abort that
 * watches the chase, the follow task and the attack. It must succeed before those nodes run,
 * because they act on the target written here. When the search fails they are left untouched.
 */
namespace ZoServer.Rules;

/// <summary>Finds the nearest enemy and points the chase and the attack beside it at that enemy.</summary>
[MessagePackObject]
public sealed class DetectEnemyTask : EntityTask, IHasTerritory
{
    /// <summary>
    /// MessagePack stores members by these key numbers, so renumbering one makes data already
    /// written unreadable or wrong.
    /// </summary>
    [Key(6)]
    public int DetectRange = -1;

    [Key(7)]
    public string? CheckAbortUuid;

    [Key(8)]
    public string? FollowTaskUuid;

    [Key(9)]
    public string? AttackTaskUuid;

    private MoveToAttackAbort? m_MoveAbort;
    private FollowEntityTask? m_FollowTask;
    private NormalSkill? m_Attack;

    public DetectEnemyTask()
    {
    }

    public DetectEnemyTask(string checkAbortUuid, string followTaskUuid, string attackTaskUuid, int detectRange)
    {
        CheckAbortUuid = checkAbortUuid;
        FollowTaskUuid = followTaskUuid;
        AttackTaskUuid = attackTaskUuid;
        DetectRange = detectRange;
    }

    [Key(10)]
    public float FromCenterRangeSquare { get; set; } = Territory.None;

    [Key(11)]
    public Vector3 TerritoryCenter { get; set; }

    [Key(12)]
    public string? GuardEntity { get; set; }

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit() || this.HasLostGuardEntity())
            return BTStatus.FAILURE;

        // Each node is looked up until found and then kept, so changing a uuid field afterwards
        // has no effect on a node already held.
        m_MoveAbort ??= parent?.GetChild<MoveToAttackAbort>(CheckAbortUuid, logErr: false);
        m_FollowTask ??= parent?.GetChild<FollowEntityTask>(FollowTaskUuid, logErr: false);
        m_Attack ??= parent?.GetChild<NormalSkill>(AttackTaskUuid, logErr: false);
        if (m_MoveAbort is null || m_FollowTask is null || m_Attack is null)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Abort Follow Attack By Uuid In DetectEnemyTask");
            return BTStatus.FAILURE;
        }

        // The range is squared for the search, so 30 compares against 900.
        if (this.DetectEnemy(DetectRange) is not { } enemy)
            return BTStatus.FAILURE;

        m_MoveAbort.SpecifyEntity = enemy.uuid;
        m_FollowTask.Reset(HexMath.UnitOf(enemy), enemy.uuid);
        m_Attack.SpecifyTarget = enemy.uuid;
        return BTStatus.SUCCESS;
    }

    public bool SelectInTerritory(Entity entity) => this.Covers(entity);
}
