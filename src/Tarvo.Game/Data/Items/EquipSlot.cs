namespace ZoServer.Data;

/// <summary>Where gear is worn; the names are backpack slot keys. The last value is the count, not a slot.</summary>
public enum EquipSlot
{
    HEAD,
    CHEST,
    HAND,
    LEG,
    FOOT,
    WEAPON,
    EQUIP_SLOT_END,
}
