/*
 * Gives the colony tests a fresh TestColony and helpers that read what entities do and what the
 * player was sent. Dispose closes the scene and fails the test if errors are left in the log; a
 * test that expects an error must take it out with AssertLogged first.
 */
namespace Tarvo.Game.Tests.Ai;

/// <summary>A colony on flat land. Whatever a test does with it must leave the error log empty.</summary>
public abstract class ColonyScene : IDisposable
{
    protected TestColony Colony { get; } = new();

    protected TestServer Server => Colony.Server;

    /// <summary>The tips that the player has been shown.</summary>
    protected IEnumerable<string> Tips => Effects("ServerMsg").Select(props => props.strings![0]!);

    public void Dispose()
    {
        // The errors are copied before the colony is disposed, and the assertion comes last so
        // that a failure cannot skip the clean-up.
        var errors = Server.Errors.Distinct().ToList();
        Colony.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    protected static float Distance(Entity entity, Int2 unit) =>
        (entity.position - TestServer.CenterOf(unit)).XzLength();

    protected static float Distance(Entity entity, Entity other) => (entity.position - other.position).XzLength();

    /// <summary>
    /// Null when there is no tree or when the current node is not a task, such as a composite.
    /// </summary>
    protected static BTTask? Doing(Entity entity) => entity.BehaviourTree?.Root?.CurrentNode as BTTask;

    protected static IEnumerable<Int2> Ring(Int2 center, int radius) =>
        ZoTools.DefaultNeighborGetter.Around(center, radius);

    protected IEnumerable<GeneralProps> Effects(string id) => Colony.Player
        .All<ToClientPlayEffect>(ZoMessageType.TO_CLIENT_PLAY_EFFECT)
        .Where(effect => effect.EffectPath == id)
        .Select(effect => effect.Props.GetValueOrDefault());

    /// <summary>A colonist that waits for orders.</summary>
    protected Entity AddManual(Int2 unit)
    {
        var colonist = Colony.AddColonist(unit);
        Colony.SetMode(colonist, ControlState.Manual);
        return colonist;
    }

    protected void AssertLogged(string text)
    {
        // Demands exactly one error, then clears the log so that Dispose finds it empty.
        Assert.Contains(text, Assert.Single(Server.Errors));
        Server.Sandbox.ClearErrors();
    }
}
