namespace ZoServer.Rules;

/// <summary>Looks out every few frames, and stops the branch it guards when an enemy comes into sight.</summary>
[MessagePackObject]
public sealed class DetectEnemyAbort : EntityAbort, IHasTerritory
{
    /// <summary>A chase is given up one unit beyond the usual detect range.</summary>
    public const float MaxDetectRangeSquare = 961;

    private const int NeverDetected = -1;
    private const int LeastGapFrames = 5;
    private const int MostGapFrames = 10;

    [Key(6)]
    public int DetectRange = 30;

    private long m_NextDetectTime = NeverDetected;

    [Key(7)]
    public float FromCenterRangeSquare { get; set; } = Territory.None;

    [Key(8)]
    public Vector3 TerritoryCenter { get; set; }

    [Key(9)]
    public string? GuardEntity { get; set; }

    public override (BTStatus Status, bool Fired) Abort()
    {
        if (!this.CheckInit())
            return DontAbort;
        return StopIf(this.HasLostGuardEntity() || (IsDue() && this.DetectEnemy(DetectRange) is not null));
    }

    public bool SelectInTerritory(Entity entity) => this.Covers(entity);

    private bool IsDue()
    {
        if (m_NextDetectTime == NeverDetected)
            m_NextDetectTime = Ctx.FrameCount;
        if (Ctx.FrameCount < m_NextDetectTime)
            return false;

        m_NextDetectTime += (int)ZoRandom.Range(LeastGapFrames, MostGapFrames);
        return true;
    }
}
