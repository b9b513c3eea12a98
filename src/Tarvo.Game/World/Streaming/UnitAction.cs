namespace ZoServer.World;

/// <summary>What a streamer asks its owner to do with a cell.</summary>
public enum UNIT_ACTION : byte
{
    LOAD = 0,
    UNLOAD = 1,
}

/// <summary>The owner's answer, which decides the cell's state whatever was asked.</summary>
public enum UNIT_ACTION_RESULT : byte
{
    LOADED = 0,
    UNLOADED = 1,

    /// <summary>Not done yet: ask again.</summary>
    REMAIN = 2,
}
