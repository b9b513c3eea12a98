/*
 * Brings defenders one per due frame while the building's progress is below 1, the chunks around
 * it are loaded and fewer than five of its creatures are found. SpawnFighter places each one and
 * adds its share to the progress; the faction and limit it carries let OnVillageRaiderKill count
 * the conquest later.
 */
namespace ZoServer.Rules;

/// <summary>
/// A village's barracks: it brings the defenders, a few at a time. Killing them all conquers the village.
/// </summary>
public sealed class BarracksRunner() : AbsMachineRunner<BarracksRunner>(Template), IFrequencyController
{
    public const string Template = "BiomesPrefab/Village/barracks";

    private const int MinGap = 60, MaxGap = 100;
    private const int MaxAlive = 5;
    private const float DefaultDefenders = 20;

    public Dictionary<int, int>? Records { get; set; }

    public override void Update(MachineRunCtx ctx)
    {
        // The timer comes first and books its next frame even if a later test fails, so a full or
        // blocked barracks waits another interval.
        if (this.IsNextTimeStamp(0, ctx.FrameCount, MinGap, MaxGap) && ctx.Machine.Progress < 1
            && this.IsAroundChunkLoaded(ctx) && ctx.AliveCount() < MaxAlive && ctx.TryFindFreeSeat(out var seat))
            BringDefender(ctx, seat);
    }

    private static void BringDefender(MachineRunCtx ctx, Int2 seat)
    {
        // One number sets both the share and the kill threshold: the default 20 adds 0.05 per
        // defender and asks for 20 kills.
        var limit = ctx.Machine.ExtraProps.GetValueOrDefault(MachineProps.RaiderLimit).floats is [var first, ..]
            ? first
            : DefaultDefenders;
        ctx.SpawnFighter("LocalElf", seat, limit, defender =>
        {
            defender.RaceType = ZoRaceType.Alien;
            defender.Faction = VillageFaction.Of(ctx.Item.Unit);
            defender.EnergyDefenseProps[ZoEnergyType.Magic] = 1;
            defender.SetHome(ctx.Item);
            defender.ForceSetEntityWeapon(new ItemStack("base_sword_02", 1));
            defender.JoinOutpost(ctx.DataMgr.Config, (int)limit, ZoOnKillFuncId.OnVillageRaiderKill);
        });
    }
}
