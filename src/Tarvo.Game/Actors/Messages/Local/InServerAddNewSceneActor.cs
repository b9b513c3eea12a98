namespace ZoServer.Actors;

/// <summary>Hands a scene actor to the host that will tick it.</summary>
public sealed class InServerAddNewSceneActor
{
    public SceneActor? actor;

    /// <summary>The class that decides its turn in the tick; its own when null.</summary>
    public Type? type;
}
