namespace ZoServer.Data;

/// <summary>How item counts, which are floats, are compared.</summary>
public static class ItemCounts
{
    /// <summary>Counts closer than this are equal.</summary>
    public const float Tolerance = 1e-6f;

    /// <summary>A stack or a cost with less than this left is used up.</summary>
    public const float Crumb = 0.001f;

    /// <summary>Whether a stack may hold this count: finite and not negative.</summary>
    public static bool IsValid(float count) => float.IsFinite(count) && count >= 0;

    public static bool IsNothing(float count) => count < Tolerance;

    public static bool IsUsedUp(float count) => count < Crumb;

    /// <summary>
    /// How much of a stack of pieces that do not stack, such as swords, a request for this count takes: whole pieces,
    /// and one piece (or what is left of a worn one) for less than one, so that no piece is cut into slivers.
    /// </summary>
    public static float WholePieces(float asked, float held) => Math.Min(MathF.Max(1, MathF.Floor(asked)), held);
}
