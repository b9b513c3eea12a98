namespace ZoServer.Actors;

/// <summary>The names under which a connection may join. A name becomes a file name and an actor's address.</summary>
internal static class JoinRules
{
    public const string WrongName = "用户名错误";

    public static bool IsNameAllowed(
        [NotNullWhen(true)] string? name, string bridgeUuid, ReadOnlyRoomDataMgr world, ActorMgr actors)
    {
        if (name is null || !ZoTools.IsValidDirectoryName(name))
            return false;
        if (world.RuntimeClientMapName.TryGetValue(bridgeUuid, out var boundName) && boundName != name)
            return false;

        return world.UserMgrForRead.HasItem(name) || IsFree(name, world, actors);
    }

    private static bool IsFree(string name, ReadOnlyRoomDataMgr world, ActorMgr actors) =>
        !actors.Actors.ContainsKey(name)
        && !world.EntityMgrForRead.HasItem(name)
        && !CouldNameAnUnloadedEntity(name)
        && !WouldShareAFile(name, world);

    private static bool CouldNameAnUnloadedEntity(string name) => Guid.TryParseExact(name, "D", out _);

    private static bool WouldShareAFile(string name, ReadOnlyRoomDataMgr world) =>
        world.UserMgrForRead.Items().Any(user => name.Equals(user.Key, StringComparison.OrdinalIgnoreCase));
}
