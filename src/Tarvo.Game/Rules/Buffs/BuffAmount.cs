namespace ZoServer.Rules;

/// <summary>How the numbers in buffs and skills are read.</summary>
internal static class BuffAmount
{
    /// <summary>A value between -1 and 1 is a share of the prop as it stands now; any other is points.</summary>
    public static int Of(float value, int current) => (int)(Math.Abs(value) < 1 ? value * current : value);
}
