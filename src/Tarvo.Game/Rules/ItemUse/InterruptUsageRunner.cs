namespace ZoServer.Rules;

/// <summary>Breaks off the cast of the nearest enemy in range.</summary>
public sealed class InterruptUsageRunner() : AbsItemUsageRunner(UsageTags.Interrupt)
{
    protected override void Apply(ItemUse use)
    {
        use.PlayWave(ItemUse.GreenWave, use.Range);
        var nearest = use.Enemies().MinBy(enemy => Vector3.DistanceSquared(enemy.position, use.User.position));
        nearest?.MsgQueue.Add(AoeCastSkill.InterruptCast);
    }
}
