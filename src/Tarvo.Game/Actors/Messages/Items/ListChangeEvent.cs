namespace ZoServer.Actors;

/// <summary>What happened to an entry of a list.</summary>
public enum ListChangeEvent
{
    Add = 0,
    Delete = 1,
    Select = 2,
    Replace = 3,
}
