/*
 * Schedules raids on logged-in players and places the portals they come from. The first Update
 * only draws the time of the first raid; later ones call RaidSomebody when a raid is due. It picks
 * a random user, looks up the bound entity and searches for an empty unit around it, and
 * OpenPortal marks the new portal with that user's uuid. If nobody is logged in, or no entity or
 * unit is found, that raid is dropped and the next due time is awaited.
 */
namespace ZoServer.Rules;

/// <summary>Decides when and where the players are raided.</summary>
public interface IRaiderPortalRunner
{
    void Update(ZoServerCtx ctx);
}

/// <summary>Every one to three days, opens a portal near a player who is logged in.</summary>
public sealed class DefaultRaiderPortalRunner : IRaiderPortalRunner, IFrequencyController
{
    private const int m_GapInf = ZoTime.FramesPerDay, m_GapSup = 3 * ZoTime.FramesPerDay;
    private const int MinDistance = 10, MaxDistance = 50;
    /// <summary>
    /// Upper bound of the random skip: a draw of 12.7 becomes 12, plus 1 skips 13, so the 14th
    /// empty unit is taken. Where too few are empty the search gives null, thanks to the cast to a
    /// nullable.
    /// </summary>
    private const int MaxUnitsSkipped = 30;

    private bool m_IsFirstUpdate = true;

    public Dictionary<int, int>? Records { get; set; }

    /// <summary>One of the first few empty units that are at a safe distance.</summary>
    public static Int2? FindEmptyUnitAroundPoi(ZoServerCtx ctx, Int2 unit) =>
        ZoTools.DefaultNeighborGetter.AroundFill(unit, MaxDistance, MinDistance)
            .Where(ctx.DataMgr.IsUnitEmpty)
            .Skip((int)ZoRandom.Range(0f, MaxUnitsSkipped) + 1)
            .Cast<Int2?>()
            .FirstOrDefault();

    public void Update(ZoServerCtx ctx)
    {
        if (m_IsFirstUpdate)
            this.InitFirstNext(0, ctx.FrameCount, m_GapInf, m_GapSup);
        else if (this.IsNextTimeStamp(0, ctx.FrameCount, m_GapInf, m_GapSup))
            RaidSomebody(ctx);
        m_IsFirstUpdate = false;
    }

    private static void RaidSomebody(ZoServerCtx ctx)
    {
        var users = ctx.DataMgr.UserMgrForRead.Values().Where(user => user.IsLogin).ToList();
        if (users.Count == 0)
            return;

        var victim = ZoRandom.Choose(users);
        if (ctx.DataMgr.EntityMgrForRead.GetItem(victim.BindEntityUuid) is { } colonist
            && FindEmptyUnitAroundPoi(ctx, colonist.PosToUnit().xz()) is { } unit)
            OpenPortal(ctx, unit, victim.uuid);
    }

    private static void OpenPortal(ZoServerCtx ctx, Int2 unit, string team)
    {
        var placed = ctx.DataActor.AddPlaceItem(new ToServerAddPlaceItem
        {
            Template = PlaceItem.CrackPortal,
            UnitsPos = [unit],
        });
        if (placed is not [var portal, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("There Must Be Something Wrong When Generate CrackPortal");
            return;
        }

        // CrackPortalRunner looks for this property to tell an aimed portal from a wild one. It is
        // set after the portal has been placed, hence the MarkChanged.
        portal.ExtraProps[PlaceItem.TargetTeamProp] = team;
        ctx.DataActor.MarkChanged(portal);
    }
}
