namespace ZoServer.Ai;

/// <summary>Between world positions and the units that nodes aim at.</summary>
internal static class HexMath
{
    public static Vector3 CenterOf(Int2 unit) => ZoTools.UnitToPos(ZoTools.UnitOffset(unit, 0.5f));

    public static Int2 UnitAt(Vector3 position) => Flat(ZoTools.PosToUnit(position));

    public static Int2 UnitOf(Entity entity) => UnitAt(entity.position);

    public static Int2 Flat(Int3 unit) => new(unit.x, unit.z);

    /// <summary>The distance over the ground, whatever the heights.</summary>
    public static float Distance(Vector3 from, Vector3 to) => (to - from).XzLength();
}
