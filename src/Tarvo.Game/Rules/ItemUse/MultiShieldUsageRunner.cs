/*
 * Plays a wave over the item's range and gives each friend the shield that a single user would
 * get, sized by the MultiShield tag.
 */
namespace ZoServer.Rules;

/// <summary>Shields everyone of the user's faction in range.</summary>
public sealed class MultiShieldUsageRunner() : AbsItemUsageRunner(UsageTags.MultiShield)
{
    protected override void Apply(ItemUse use)
    {
        use.PlayWave(ItemUse.WhiteWave, use.Range);
        foreach (var friend in use.Friends())
            ShieldUsageRunner.Shield(friend, use.Item.AsTagCount(UsageTags.MultiShield), use.Ctx.DataActor);
    }
}
