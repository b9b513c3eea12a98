using System.Globalization;

namespace ZoServer.Rules;

/// <summary>Where a building's creatures appear, and what they all start with.</summary>
public static class HomeSpawns
{
    public const string PeacefulTree = "player";
    public const string FighterTree = "raider";

    private const int FreeSeatTries = 6;
    private const int FrontSeatRing = 5;
    private const int FighterSkillEnergy = 8;

    private static readonly Int2 FarAhead = new(0, 100);

    /// <summary>Whether the unit is blocked, or has somebody on it.</summary>
    public static bool CheckCannotGenerate(RoomDataMgr world, Int2 unit) =>
        world.IsUnitBarrier(unit)
            || world.AroundItemEnumerator(unit, 0).Any(item => item.itemType == MapItemType.Entity);

    /// <summary>A place before the door of a house; units that are not loaded count as blocked.</summary>
    internal static bool TryFindFrontSeat(this MachineRunCtx ctx, int tryCount, out Int2 seat)
    {
        var ahead = PlaceItem.GetPosByDir(FarAhead, ctx.Item.Dir);
        return ctx.Item.TryGetNearestSeat(ctx.DataMgr, ahead, out seat, tryCount: tryCount, startRadius: FrontSeatRing);
    }

    /// <summary>A place close to the building that nobody stands on, and that is not also kept clear.</summary>
    /// <param name="keptClear">Units that count as taken as well; none by default.</param>
    internal static bool TryFindFreeSeat(this MachineRunCtx ctx, out Int2 seat, Func<Int2, bool>? keptClear = null)
    {
        var world = ctx.DataMgr;
        var filter = keptClear is null
            ? SeatFilter(world)
            : new TempBarrierChecker(unit => keptClear(unit) || CheckCannotGenerate(world, unit));
        return ctx.Item.TryGetNearestSeat(filter, Int2.Zero(), out seat, tryCount: FreeSeatTries, startRadius: 0);
    }

    internal static Vector3 FacingAway(this MachineRunCtx ctx, Int2 seat) =>
        Vector3.Normalize(CentreOf(seat) - ctx.Item.GetPos());

    /// <summary>Brings a creature that is named after its seat and bound to the building.</summary>
    internal static Entity Spawn(
        this MachineRunCtx ctx, string template, string tree, Int2 seat, Vector3 facing, Action<Entity> setUp)
    {
        var centre = CentreOf(seat);
        return ctx.DataActor.AddEntity(template, centre.X, centre.Z, tree, facing, entity =>
        {
            entity.Name = ZoTools.RandomName(seat.ToInt, GlobalCfg.Language);
            entity.OpMachineUuid = ctx.Item.uuid;
            entity.OpMachinePos = ctx.Item.Unit;
            setUp(entity);
        });
    }

    /// <summary>
    /// Brings a fighter that faces away from the building, and counts it as one of <paramref name="limit"/>.
    /// </summary>
    internal static void SpawnFighter(
        this MachineRunCtx ctx, string template, Int2 seat, float limit, Action<Entity> setUp)
    {
        var fighter = ctx.Spawn(template, FighterTree, seat, ctx.FacingAway(seat), entity =>
        {
            entity.SetProp(SurvivalProp.BigSkillEnergy, FighterSkillEnergy);
            entity.SetRandomBody();
            setUp(entity);
        });
        ctx.Count(fighter, 1 / limit);
    }

    /// <remarks>The sum is single precision, and how many creatures a building brings depends on that.</remarks>
    internal static void Count(this MachineRunCtx ctx, Entity creature, float share)
    {
        ctx.Machine.Operators.Add(creature.uuid);
        ctx.Machine.Progress += share;
        ctx.DataMgr.MarkChanged(ctx.Item);
    }

    internal static int AliveCount(this MachineRunCtx ctx) => ctx.FindOperators().Count;

    /// <summary>A faction for this building alone.</summary>
    internal static string OwnFaction(this MachineRunCtx ctx) =>
        string.Create(CultureInfo.InvariantCulture, $"{ctx.Item.templateUuid}({ctx.Item.Unit.x},{ctx.Item.Unit.y})");

    internal static void SetHome(this Entity fighter, PlaceItem home) =>
        fighter.ExtraProps[(int)ZoEntityExtraProps.HomeUuid] = new GeneralProps { strings = [home.uuid] };

    internal static void SetStrength(this Entity fighter, int attack, int defense)
    {
        fighter.SetProp(Entity.ForceAttackProp, attack);
        fighter.SetProp(Entity.ForceDefenseProp, defense);
    }

    /// <summary>
    /// Makes a fighter one of an outpost: as strong as the world's standard, which its death helps to raise.
    /// </summary>
    internal static void JoinOutpost(this Entity fighter, RoomConfig config, int killsToClear, ZoOnKillFuncId onKill)
    {
        fighter.ExtraProps[(int)ZoEntityExtraProps.OutpostLimit] = new GeneralProps { ints = [killsToClear] };
        fighter.OnKillFuncList.AddRange([(int)onKill, (int)ZoOnKillFuncId.OnKillUpdateDyn]);
        fighter.OnLoadFuncList.Add((int)ZoOnLoadFuncId.DynSetDifficultyOnload);
        if (config.NowStdDifficulty is { } standard)
            fighter.SetStrength(standard.Atk, standard.Dfs);
    }

    private static TempBarrierChecker SeatFilter(RoomDataMgr world) => new(unit => CheckCannotGenerate(world, unit));

    private static Vector3 CentreOf(Int2 unit) => ZoTools.UnitToPos(ZoTools.UnitOffset(unit, 0.5f));
}
