namespace ZoClient;

/// <summary>The game platform's login.</summary>
public static partial class ZoPlatformUtils
{
    /// <summary>Whether a player must sign in before the start screen.</summary>
    public static bool IsPlatformLogin => false;
}
