namespace ZoServer.Data;

/// <summary>How an entity is controlled.</summary>
public enum ControlState
{
    None,
    Manual,
    AutoWork,
    Guard,
    Sentry,
}
