namespace ZoServer.World;

/// <summary>Makes a barrier checker of any predicate; without one, every unit blocks.</summary>
public struct TempBarrierChecker(Func<Int2, bool>? barrierChecker) : IBarrierChecker
{
    public Func<Int2, bool>? barrierChecker = barrierChecker;

    public readonly bool IsUnitBarrier(Int2 unit) => barrierChecker?.Invoke(unit) ?? true;
}
