/*
 * Keeps, for each team, a kill count per village faction, and turns it into the Conquered mark
 * once the limit carried by the dead defender is reached. OnKill passes on just the kills of a
 * killer with a team; OnBePlayerKill does the counting and sets off the firework.
 */
namespace ZoServer.Rules;

/// <summary>Counts a team's kills of a village's defenders; the last one conquers the village.</summary>
public sealed class OnVillageRaiderKill : IOnKillFunc
{
    public static void OnBePlayerKill(OnKillCtx ctx)
    {
        var team = ctx.Killer?.TeamName;
        if (ctx.DataMgr.UserMgr.GetItem(team) is not { } user)
        {
            ZoEngineLogger.LogErrorEnqueue($"There Is No Such Team {team}");
            return;
        }

        var village = ctx.Self.Faction ?? "";
        var earlierKills = user.VillageHeros.GetValueOrDefault(village);
        // The count and the mark share one entry, so counting on would overwrite the conquest.
        if (earlierKills == ClientUser.Conquered)
            return;

        // With a limit of 20, the kill after 19 earlier ones conquers.
        var isConquered = earlierKills + 1 >= ctx.Self.GetExtraProp<int>(ZoEntityExtraProps.OutpostLimit);
        user.VillageHeros[village] = isConquered ? ClientUser.Conquered : earlierKills + 1;
        user.FileState = DataFileState.SAVE;
        if (isConquered)
            Celebrate(ctx);
    }

    public int GetFuncId() => (int)ZoOnKillFuncId.OnVillageRaiderKill;

    public void OnKill(OnKillCtx ctx)
    {
        if (!string.IsNullOrEmpty(ctx.Killer?.TeamName))
            OnBePlayerKill(ctx);
    }

    private static void Celebrate(OnKillCtx ctx)
    {
        var home = ctx.Self.GetExtraProp<string>(ZoEntityExtraProps.HomeUuid) ?? ctx.Self.OpMachineUuid ?? "";
        ctx.DataActor.SendGlobalEffectMsg(
            home, new GeneralProps { strings = [home] }, "VillageHeroFirework", ctx.Self.position, MapItemType.Entity);
    }
}
