namespace ZoServer.World;

/// <summary>Tells a search which units it may not enter.</summary>
public interface IBarrierChecker
{
    bool IsUnitBarrier(Int2 unit);
}
