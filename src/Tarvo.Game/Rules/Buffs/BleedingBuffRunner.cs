/*
 * Lowers an entity's Blood for the buffs in its Bleeding slot: Update adds up what Loss gives for
 * each wound on this frame, and hands the new level, never below 0, to the data actor as one
 * change.
 */
namespace ZoServer.Rules;

/// <summary>Every wound bleeds at its own period, counted on the server's frames, and wounds add up.</summary>
public sealed class BleedingBuffRunner : IZoBuffSlotRunner
{
    public string GetBuffSlot() => nameof(ZoBuffSlot.Bleeding);

    public void Update(BuffSlotUpdateCtx ctx)
    {
        if (!ctx.Entity.BuffSlots.TryGetValue(GetBuffSlot(), out var wounds))
        {
            ZoEngineLogger.LogErrorEnqueue("Please Make Sure There Are Buff In Slot When Update");
            return;
        }

        var blood = ctx.Entity.GetProp(SurvivalProp.Blood);
        // Each wound is measured against the same blood level, so their order does not matter.
        var loss = wounds.Sum(wound => Loss(wound, blood, ctx.FrameCount));
        ctx.DataActor.ProcessPropChange(new ToAnyChangeProp
        {
            EntityUuid = ctx.Entity.uuid,
            Props = { [SurvivalProp.Blood] = Math.Max(0, blood - loss) },
            Src = PropChangeSource.Enemy | PropChangeSource.Buff,
        });
    }

    public void AfterEntityAddBuff(Entity entity)
    {
    }

    /// <summary>
    /// The floats are a period in frames, at least 1, then an amount. [40, -1] costs 1 point on
    /// frame 80 and nothing on frame 81. A due wound costs at least 1, even when a small share
    /// rounds down to 0.
    /// </summary>
    private static int Loss(ZoBuff wound, int blood, int frame) =>
        wound.Props.GetValueOrDefault(nameof(SurvivalProp.Blood)).floats is [>= 1 and var period, var amount, ..]
        && frame % (int)period == 0
            ? Math.Max(1, Math.Abs(BuffAmount.Of(amount, blood)))
            : 0;
}
