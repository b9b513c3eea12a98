namespace ZoClient;

/// <summary>A component that is a controller of the client and drops its subscriptions when it is destroyed.</summary>
public abstract class ClientComponent : Component, IClientController
{
    [field: NotCopied]
    public Dictionary<int, Type>? eventHandlers { get; set; }

    protected override void Destroyed() => this.UnSubscribeAllEvent();
}
