namespace ZoClient;

/// <summary>Where a world's server runs.</summary>
public enum ServerMode
{
    /// <summary>On another device.</summary>
    REMOTE = 0,

    /// <summary>Inside this program, on a thread of its own.</summary>
    LOCAL = 1,
}
