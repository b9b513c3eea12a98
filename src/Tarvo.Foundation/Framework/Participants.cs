namespace ZoBackend.ZoCore.Fw;

/// <summary>Anything that belongs to an architecture and may read its models.</summary>
public interface ICanGetModel
{
    IZoArch GetArch();
}

/// <summary>Marks the participants that may send commands.</summary>
public interface ICanSendCommand : ICanGetModel;

/// <summary>A change to the models; it normally ends by raising itself as an event.</summary>
public interface IZoCommand : ICanSendCommand
{
    void Execute();
}

/// <summary>Anything that subscribes to events, and drops its subscriptions when it is destroyed.</summary>
public interface IZoController : ICanSendCommand
{
    /// <summary>The event type of each subscription key; absent until the first subscription.</summary>
    Dictionary<int, Type>? eventHandlers { get; set; }
}
