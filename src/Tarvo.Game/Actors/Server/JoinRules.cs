namespace ZoServer.Actors;

/// <summary>The names under which a connection may join. A name becomes a file name and an actor's address.</summary>
internal static class JoinRules
{
    public const string WrongName = "用户名错误";
    public const string HiddenCharacters = "名字里有看不见的字符或不规范的写法。";
    public const string LooksLikeAnother = "这个名字与已有的名字看起来一样。";

    public static bool IsNameAllowed(
        [NotNullWhen(true)] string? name, string bridgeUuid, ReadOnlyRoomDataMgr world, ActorMgr actors) =>
        NameRefusal(name, bridgeUuid, world, actors) is null;

    /// <summary>Why the name cannot be taken; none when it can. A name the world knows is always its user's.</summary>
    public static string? NameRefusal(string? name, string bridgeUuid, ReadOnlyRoomDataMgr world, ActorMgr actors)
    {
        if (name is null || !ZoTools.IsValidDirectoryName(name))
            return WrongName;
        if (world.RuntimeClientMapName.TryGetValue(bridgeUuid, out var boundName) && boundName != name)
            return WrongName;
        if (world.UserMgrForRead.HasItem(name))
            return null;
        // The host's name was chosen on this computer with the world, whose forms take what a file name may hold.
        if (name != world.Config.mainPlayerUuid && !UserNames.IsPlain(name))
            return HiddenCharacters;
        if (ReadsLikeAUser(name, world))
            return LooksLikeAnother;

        return IsFree(name, world, actors) ? null : WrongName;
    }

    private static bool IsFree(string name, ReadOnlyRoomDataMgr world, ActorMgr actors) =>
        !actors.Actors.ContainsKey(name) && !world.EntityMgrForRead.HasItem(name) && !CouldNameAnUnloadedEntity(name);

    private static bool CouldNameAnUnloadedEntity(string name) => Guid.TryParseExact(name, "D", out _);

    /// <summary>A case twin would share a file too, where names ignore case.</summary>
    private static bool ReadsLikeAUser(string name, ReadOnlyRoomDataMgr world)
    {
        var fold = UserNames.Fold(name);
        return world.UserMgrForRead.Keys().Any(user =>
            name.Equals(user, StringComparison.OrdinalIgnoreCase) || fold == UserNames.Fold(user));
    }
}
