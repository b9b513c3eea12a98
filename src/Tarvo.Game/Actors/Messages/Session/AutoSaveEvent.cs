namespace ZoServer.Actors;

/// <summary>The moment of an auto-save that a notice reports.</summary>
public enum AutoSaveEvent
{
    None = 0,
    Start = 1,
    End = 2,
}
