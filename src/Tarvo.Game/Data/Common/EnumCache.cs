using System.Runtime.CompilerServices;

namespace ZoServer.Data;

/// <summary>Names of enumeration values without reflection; saved maps are keyed by these names.</summary>
public static class EnumCache
{
    /// <summary>
    /// For enumerations numbered from 0 without gaps. Check a peer's value with <c>IsDefined</c> first.
    /// </summary>
    public static string GetName<T>(T e) where T : struct, Enum => EnumCache<T>.Names[Unsafe.BitCast<T, int>(e)];

    public static bool IsDefined<T>(T e) where T : struct, Enum =>
        (uint)Unsafe.BitCast<T, int>(e) < (uint)EnumCache<T>.Names.Length;
}

/// <summary>The values of one enumeration in ascending order, and their names in the same order.</summary>
public static class EnumCache<T> where T : struct, Enum
{
    public static readonly T[] Values = Enum.GetValues<T>();
    public static readonly string[] Names = Enum.GetNames<T>();

    /// <summary>The value of exactly that name, or the first value when there is none.</summary>
    public static T GetEnumByName(string? name) => Values[Math.Max(0, Array.IndexOf(Names, name))];
}
