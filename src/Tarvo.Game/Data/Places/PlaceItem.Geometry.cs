using System.Runtime.CompilerServices;

namespace ZoServer.Data;

public sealed partial class PlaceItem
{
    private const int SeatRingLimit = 10;

    /// <summary>For each direction, where it turns the offsets (1, 0) and (0, 1).</summary>
    public static readonly CoordinateBase[] HexaDirBases =
    [
        new(new(1, 0), new(0, 1)),
        new(new(1, -1), new(1, 0)),
        new(new(0, -1), new(1, -1)),
        new(new(-1, 0), new(0, -1)),
        new(new(-1, 1), new(-1, 0)),
        new(new(0, 1), new(-1, 1)),
    ];

    // Keyed by the template itself, so that no other record can set its footprint and reloading starts afresh.
    private static readonly ConditionalWeakTable<PlaceItem, List<Int2>[]> m_OccupyUnitsCache = [];

    private HashSet<Int2>? m_AroundSeatsInWorldCache;

    public static bool IsValidDir(int dir) => dir >= 0 && dir < HexaDirBases.Length;

    /// <summary>Turns a local offset by a direction.</summary>
    public static Int2 GetPosByDir(Int2 unit, int dir) =>
        HexaDirBases[dir].x.Mul(unit.x) + HexaDirBases[dir].y.Mul(unit.y);

    /// <summary>
    /// The covered offsets turned by <see cref="Dir"/>, the master unit among them. The list is shared: only read it.
    /// </summary>
    public List<Int2> GetOffsetOccupyUnitsInLocal() => FindTemplate(templateUuid) is { } template
        ? m_OccupyUnitsCache.GetValue(template, FootprintsOf)[Dir]
        : TurnFootprint(Dir);

    public Vector3 GetForward() => ZoTools.UnitToPos(GetPosByDir(new Int2(0, 1), Dir).AsInt3xz());

    /// <summary>The centre of the master unit.</summary>
    public Vector3 GetPos() => ZoTools.UnitToPos(ZoTools.UnitOffset(Unit, 0.5f));

    /// <summary>
    /// The units that touch the item from outside. Worked out once, so ask only after it has been placed.
    /// </summary>
    public HashSet<Int2> GetAroundSeatsInWorld() => m_AroundSeatsInWorldCache ??= FindAroundSeats();

    /// <summary>The free declared seats, then the free units of the first ring that has any.</summary>
    public IEnumerable<(Int2 seat, bool isDefault)> GetOperateSeats(
        IBarrierChecker barrierChecker, int radius = SeatRingLimit, int startRadius = 1)
    {
        foreach (var offset in OperateSeats ?? [])
        {
            var seat = Unit + GetPosByDir(offset, Dir);
            if (!barrierChecker.IsUnitBarrier(seat))
                yield return (seat, true);
        }

        var isFound = false;
        for (var ring = Math.Max(startRadius, 1); ring < radius && !isFound; ring++)
        {
            foreach (var seat in ZoTools.DefaultNeighborGetter.Around(Unit, ring))
            {
                if (barrierChecker.IsUnitBarrier(seat))
                    continue;
                isFound = true;
                yield return (seat, false);
            }
        }
    }

    /// <summary>As <see cref="TryGetNearestSeat"/>, with <paramref name="testUnit"/> standing for "none".</summary>
    /// <remarks>The rings always end at 10, whatever <paramref name="radius"/> says.</remarks>
    public Int2 GetNearestSeat(
        IBarrierChecker barrierChecker,
        Int2 testUnit,
        IAreaMgr? areaMgr = null,
        int tryCount = int.MaxValue,
        int radius = SeatRingLimit,
        int startRadius = 1,
        Func<Int2, bool>? unitSelector = null) =>
        TryGetNearestSeat(barrierChecker, testUnit, out var seat, areaMgr, tryCount, startRadius, unitSelector)
            ? seat
            : testUnit;

    /// <summary>
    /// The first usable declared seat, or else the nearest of the first <paramref name="tryCount"/> usable others.
    /// </summary>
    public bool TryGetNearestSeat(
        IBarrierChecker barrierChecker,
        Int2 testUnit,
        out Int2 best,
        IAreaMgr? areaMgr = null,
        int tryCount = int.MaxValue,
        int startRadius = 1,
        Func<Int2, bool>? unitSelector = null)
    {
        float reach = GetMachine()?.InteractiveRadius ?? 0;
        var bestDistance = float.MaxValue;
        best = Unit;
        foreach (var (seat, isDefault) in GetOperateSeats(barrierChecker, SeatRingLimit, startRadius))
        {
            if (unitSelector?.Invoke(seat) == false || areaMgr?.IsExistPath(testUnit, seat) == false)
                continue;
            if (isDefault)
            {
                best = seat;
                break;
            }

            // Seats within reach are all equally good, and the last one seen wins.
            var distance = ZoTools.UnitToPos(seat - testUnit).LengthSquared();
            if (distance < bestDistance)
                (best, bestDistance) = (seat, Math.Max(distance, reach * reach));
            if (--tryCount <= 0)
                break;
        }

        return !best.EqualTo(Unit);
    }

    private static List<Int2>[] FootprintsOf(PlaceItem template) =>
        [.. Enumerable.Range(0, HexaDirBases.Length).Select(template.TurnFootprint)];

    private List<Int2> TurnFootprint(int dir)
    {
        var offsets = OccupyUnits?.ConvertAll(offset => GetPosByDir(offset, dir)) ?? [];
        if (!offsets.Contains(Int2.Zero()))
            offsets.Add(Int2.Zero());
        return offsets;
    }

    private HashSet<Int2> FindAroundSeats()
    {
        var offsets = GetOffsetOccupyUnitsInLocal();
        var neighbours = offsets.SelectMany(offset => ZoTools.DefaultNeighborGetter.Around(offset, 1));
        return [.. neighbours.Except(offsets).Select(seat => Unit + seat)];
    }
}
