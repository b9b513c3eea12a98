namespace ZoCore.Utils;

/// <summary>The rings and steps of a grid.</summary>
public interface INeighborGetter
{
    /// <summary>The ring at exactly <paramref name="radius"/>.</summary>
    IEnumerable<Int2> Around(Int2 center, int radius = 1);

    /// <summary>The rings from <paramref name="startRadius"/> to <paramref name="radius"/>, inner first.</summary>
    IEnumerable<Int2> AroundFill(Int2 center, int radius, int startRadius = 0);

    /// <summary>The unit steps, in turning order.</summary>
    IReadOnlyList<Int2> AroundDirs();

    bool IsNeighbor(Int2 a, Int2 b, int radius = 1);
}
