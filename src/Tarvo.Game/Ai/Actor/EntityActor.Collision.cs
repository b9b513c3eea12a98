namespace ZoServer.Ai;

// Entities that stand too close push each other apart, each a little askew so that two can pass head-on.
public sealed partial class EntityActor
{
    private const float PersonalSpaceSquared = 0.7f;
    private const float PushLength = 0.1f;
    private const int MaxPushTurnDegrees = 90;

    /// <summary>Filled afresh at every tick.</summary>
    private readonly List<MapItemData> _neighbours = [];

    private void PushNeighbours(Entity entity)
    {
        // The pushes go to the world's mailbox, so nothing moves while the list is read.
        Room.GatherEntityOccupants(HexMath.UnitOf(entity), 1, _neighbours);
        foreach (var occupant in _neighbours)
        {
            if (occupant.dataUuid == entity.uuid)
                continue;
            if (Room.FindEntity(occupant.dataUuid) is { } other)
                PushIfClose(entity, other);
        }
    }

    private void PushIfClose(Entity entity, Entity other)
    {
        var apart = (other.position - entity.position) with { Y = 0 };
        var distanceSquared = apart.LengthSquared();
        if (distanceSquared >= PersonalSpaceSquared)
            return;

        var away = distanceSquared > 0 ? Vector3.Normalize(apart) : Vector3.UnitX;
        var turn = (int)ZoRandom.Range(0, 2 * MaxPushTurnDegrees) - MaxPushTurnDegrees;
        TreeCtx.SendToWorld(ZoMessageType.IN_SERVER_ENTITY_COLLISTION, new InServerEntityCollision
        {
            SrcEntity = entity.uuid,
            DstEntity = other.uuid,
            Force = ZoTools.RotateVectorAroundY(away, turn) * PushLength,
        });
    }
}
