namespace ZoCore.Utils;

/// <summary>Letters that stand for punctuation where a name may hold none.</summary>
public static class ZoConst
{
    public const string comma = "c";
    public const string dot = "d";
}
