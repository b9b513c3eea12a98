namespace ZoServer.Rules;

/// <summary>Breaks off the casts of all enemies in range.</summary>
public sealed class MultiInterruptUsageRunner() : AbsItemUsageRunner(UsageTags.MultiInterrupt)
{
    protected override void Apply(ItemUse use)
    {
        use.PlayWave(ItemUse.GreenWave, use.Range);
        foreach (var enemy in use.Enemies())
            enemy.MsgQueue.Add(AoeCastSkill.InterruptCast);
    }
}
