/*
 * Turns the count of the item's Shield tag into a timed shield buff on the user.
 */
namespace ZoServer.Rules;

/// <summary>Shields the user for five seconds.</summary>
public sealed class ShieldUsageRunner() : AbsItemUsageRunner(UsageTags.Shield)
{
    private const int ShieldFrames = 100;

    /// <summary>
    /// Shared with the runner that shields a group, so a change to the buff's slot, length or
    /// property reaches both.
    /// </summary>
    internal static void Shield(Entity entity, float value, RoomDataActor dataActor)
    {
        var shield = ZoBuff.QuickCreate(ZoBuffSlot.Shield, ShieldFrames, Entity.ShieldValueProp, [value]);
        dataActor.ProcessAddBuff(new ToAnyAddBuff { EntityUuid = entity.uuid, NewBuffList = [shield] });
    }

    protected override void Apply(ItemUse use)
    {
        use.PlayWave(ItemUse.WhiteWave, radius: 1);
        Shield(use.User, use.Item.AsTagCount(UsageTags.Shield), use.Ctx.DataActor);
    }
}
