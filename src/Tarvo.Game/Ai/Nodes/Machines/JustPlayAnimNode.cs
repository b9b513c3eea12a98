namespace ZoServer.Ai;

/// <summary>Plays an animation for a number of frames, then goes back to the one before.</summary>
[MessagePackObject]
public sealed class JustPlayAnimNode : EntityTask
{
    private const int EatingFrames = 60;

    [Key(6)]
    public AnimState State;

    [Key(7)]
    public int FrameDuration;

    private int? m_StartFrame;

    /// <summary>Not saved: an animation that was loaded half-way ends in idle.</summary>
    private AnimState m_BeforeAnim = AnimState.idle;

    public JustPlayAnimNode()
    {
    }

    public JustPlayAnimNode(AnimState state, int frameDuration) => (State, FrameDuration) = (state, frameDuration);

    public static JustPlayAnimNode Eating() => new(AnimState.stand_eating, EatingFrames);

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit())
            return BTStatus.FAILURE;

        m_StartFrame ??= Ctx.FrameCount;
        return Ctx.FrameCount - m_StartFrame < FrameDuration ? BTStatus.RUNNING : BTStatus.SUCCESS;
    }

    public override void OnReturnStatus(BTStatus status)
    {
        if (BeginsRunning(status))
        {
            m_BeforeAnim = Self.State;
            SendAnim(State, Self.weaponUuid, Self.Forward);
        }

        if (status != BTStatus.RUNNING)
            m_StartFrame = null;
        if (EndsRunning(status))
            SendAnim(m_BeforeAnim, Self.weaponUuid, Self.Forward);
    }
}
