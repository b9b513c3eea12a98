namespace ZoServer.Data;

/// <summary>Slot keys from enumeration values and back, and the body part that a slot dresses.</summary>
public static class EquipSlotExt
{
    public static string ToStr<T>(this T e) where T : struct, Enum => EnumCache.GetName(e);

    public static T ToEnum<T>(this string? s) where T : struct, Enum => EnumCache<T>.GetEnumByName(s);

    public static bool ToBodyPart(this EquipSlot self, out ZoBodyPart part)
    {
        var isClothing = self is >= EquipSlot.HEAD and <= EquipSlot.FOOT;
        part = isClothing ? (ZoBodyPart)self : default;
        return isClothing;
    }
}
