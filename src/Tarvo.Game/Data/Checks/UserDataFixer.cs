/*
 * Follows each team member's id from the user's team to the entity table, then to the chunk and
 * the unit at the entity's position. FirstFault stops at the first broken link, since each step
 * needs the result of the one before, so a listed member gives at most one message.
 */
namespace ZoServer.Data.DataFixers;

/// <summary>Checks that every member of every team exists, and is recorded in its chunk and its unit.</summary>
public sealed class UserDataFixer : IDataFixer
{
    public void Fix(DataFixContex ctx, ConcurrentQueue<string> messages)
    {
        foreach (var user in ctx.DataMgr._userMgr.Values())
        {
            foreach (var member in user.TeamEntities.Keys)
            {
                if (FirstFault(ctx.DataMgr, member) is { } fault)
                    messages.Enqueue($"User {user.uuid}'s {fault}");
            }
        }
    }

    private static string? FirstFault(RoomDataMgr world, string member)
    {
        if (!world._entityMgr.TryGetItem(member, out var entity))
            return $"TeamMember {member} Is Null";

        // The lookup starts from the present position, so an entity recorded only in a chunk it
        // has left is reported too.
        var unit = entity.PosToUnit();
        world.GetUnitInfo(unit, out var chunk, out _, out _);
        if (chunk is null)
            return $"Entity {member}'s Chunk Is Null";
        if (!chunk.entities.ContainsKey(member))
            return $"Entity {member}'s Chunk's entities Has No Such Entity";
        if (!chunk.units.TryGetValue(unit.ToInt, out var unitData))
            return $"Entity {member}'s Chunk's units Has No Entity UnitData";

        return unitData.add.ContainsKey(member) ? null : $"Entity {member}'s Unit AddData Has No Entity Data";
    }
}
