namespace ZoClient;

/// <summary>Runs the fixed-rate loops of one visit: the router's, the server's and the net bridge's.</summary>
internal interface ILoopRunner
{
    /// <param name="actor">The actor that the loop ticks.</param>
    /// <param name="loop">Ticks it until the visit ends, and then tidies up after it.</param>
    void Start(Actor actor, Action loop);

    /// <summary>Returns when every loop has ended; the visit has stopped running by then.</summary>
    void Join();
}
