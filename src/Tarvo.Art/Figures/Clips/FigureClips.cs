namespace Tarvo.Art;

/// <summary>Every clip that any figure plays; each figure carries them all, so that any weapon works in any hands.</summary>
public static class FigureClips
{
    private static Clip[]? all;

    /// <summary>Made once and shared by every figure.</summary>
    public static IReadOnlyList<Clip> All =>
        all ??= [.. Resting.All(), .. Moving.All(), .. Fighting.All(), .. Spells.All(), .. Working.All()];
}
