namespace ZoClient.Interaction;

/// <summary>One swing of the first operator; hurried clicks queue no more.</summary>
public sealed class NormalAttackCmdFactory : ITaskCmdFactory
{
    public const float GCD = 0.5f;

    /// <summary>The share of a swing after which the next may be ordered.</summary>
    private const float SwingNearlyDone = 0.8f;

    /// <summary>The swings that the server chooses between.</summary>
    private static readonly AnimState[] Swings = [AnimState.attack1, AnimState.attack2];

    private readonly Cooldown cooldown = NewSwingCooldown();

    public ZoCommandType GetCmdType() => ZoCommandType.MELEE_ATTACK;

    /// <summary>The wait between swings, the first counted from the clock's start.</summary>
    internal static Cooldown NewSwingCooldown() => new(GCD, firstStart: 0);

    public List<TaskCommand> BuildCommands(CmdCtx ctx)
    {
        if (ctx.FirstOperator is not { } uuid || !cooldown.TryStart())
            return [];

        return Shown.Entity(uuid) is { } fighter && !IsSwinging(fighter)
            ? this.Build([new NormalAttackParams(uuid)])
            : [];
    }

    private static bool IsSwinging(Entity fighter) =>
        Shown.Object(fighter.uuid)?.Get<EntityDisplay>()?.animator?.Current is { NormalizedTime: < SwingNearlyDone } clip
        && Swings.Any(attack => fighter.GetAnimName(attack) == clip.Name);
}
