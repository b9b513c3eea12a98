namespace ZoServer.Simulation;

/// <summary>
/// The projectiles in flight. Hits are decided by the clients, and every client that shows a projectile reports it;
/// the ledger lets each shot land once.
/// </summary>
internal sealed class ArrowLedger
{
    private readonly List<(string Shooter, long LastFrame)> _inFlight = [];

    public void Record(string shooter, int startFrame, int validDuration)
    {
        _inFlight.RemoveAll(arrow => arrow.LastFrame < startFrame);
        _inFlight.Add((shooter, (long)startFrame + validDuration));
    }

    /// <summary>Uses up the shooter's oldest projectile that still flies.</summary>
    public bool TrySpend(string shooter, int frame)
    {
        var index = _inFlight.FindIndex(arrow => arrow.Shooter == shooter && arrow.LastFrame >= frame);
        if (index >= 0)
            _inFlight.RemoveAt(index);
        return index >= 0;
    }
}
