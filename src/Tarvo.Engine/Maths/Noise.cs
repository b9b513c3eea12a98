namespace Tarvo.Engine;

/// <summary>Chance without state: the same numbers always give the same result.</summary>
public static class Noise
{
    /// <summary>A value from 0 up to 1.</summary>
    public static float Of(int a, int b)
    {
        var bits = (uint)a * 0x9E3779B1 + (uint)b * 0x85EBCA77;
        bits = (bits ^ (bits >> 15)) * 0x2C1B3C6D;
        bits = (bits ^ (bits >> 12)) * 0x297A2D39;
        return ((bits ^ (bits >> 15)) >> 8) / (float)(1 << 24);
    }
}
