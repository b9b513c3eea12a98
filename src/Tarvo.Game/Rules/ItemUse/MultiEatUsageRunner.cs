namespace ZoServer.Rules;

/// <summary>Feeds everyone of the user's faction in range, without the food's bad side.</summary>
public sealed class MultiEatUsageRunner() : AbsItemUsageRunner(UsageTags.MultiEat)
{
    protected override float CountUsed(float asked) => asked;

    protected override void Apply(ItemUse use)
    {
        use.PlayWave(ItemUse.GreenWave, use.Range);
        foreach (var friend in use.Friends())
            EatUsageRunner.Feed(friend, use, EatUsageRunner.EatItemTags);
    }
}
