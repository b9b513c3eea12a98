namespace ZoServer.Actors;

/// <summary>The names under which a connection may join. A name becomes a file name and an actor's address.</summary>
internal static class JoinRules
{
    public const string WrongName = "用户名错误";
    public const string HiddenCharacters = "名字里有看不见的字符或不规范的写法。";
    public const string LooksLikeAnother = "这个名字与已有的名字看起来一样。";
    public const string MixedScripts = "名字里混用了不同文字的字母。";
    public const string WrongColonistName = "成员名不能为空，不能超过20字，也不能有看不见的字符或混用不同文字的字母。";
    public const string ColonistLooksLikeAnother = "这个成员名与另一位玩家或其成员的名字看起来一样。";
    public const string NameLooksLikeAColonist = "这个名字与另一位玩家的成员的名字看起来一样。";
    public const string WrongEmail = "邮箱地址太长或含有看不见的字符。";

    /// <summary>The longest address that mail takes.</summary>
    private const int MaxEmailLength = 254;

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
        // The host's name was chosen on this computer with the world, which may be older than these rules.
        if (name != world.Config.mainPlayerUuid && !UserNames.IsPlain(name))
            return HiddenCharacters;
        if (name != world.Config.mainPlayerUuid && !UserNames.IsOneLanguage(name))
            return MixedScripts;
        if (ReadsLikeAUser(name, world))
            return LooksLikeAnother;

        return IsFree(name, world, actors) ? null : WrongName;
    }

    /// <summary>
    /// Why the texts of a first visit cannot be taken; none when they can, and always none for a user the world
    /// knows, whose colonist was named long ago. The first colonist's name is shown to every player near it, so it
    /// keeps to a name's rules and reads like no user and no member of a team that the world holds in memory; the
    /// host's program names it with the world, and is spared. A join that names no colonist names it after its user.
    /// </summary>
    public static string? FirstVisitRefusal(ToServerJoinServer request, ReadOnlyRoomDataMgr world)
    {
        if (request.name is not { } userName || world.UserMgrForRead.HasItem(userName))
            return null;

        // The address is kept in the user's record, and read by nobody else; the game's forms send none.
        if (request.email is not null && !UserNames.IsFitText(request.email, MaxEmailLength))
            return WrongEmail;
        if (userName == world.Config.mainPlayerUuid)
            return null;

        var colonistName = FirstColonistName(userName, request.initMember);
        if (!UserNames.IsFitName(colonistName))
            return WrongColonistName;

        var fold = UserNames.Fold(colonistName);
        var users = world.UserMgrForRead.Keys().ToList();
        var members = users.SelectMany(user => world.UserMgrForRead.GetItem(user)?.TeamEntities.Keys ?? [])
            .Select(member => world.EntityMgrForRead.GetItem(member)?.Name);
        if (!users.Concat(members).Any(taken => taken is not null && UserNames.Fold(taken) == fold))
            return null;

        // The game's forms name the first colonist after its user, and ask only for the user's name.
        return colonistName == userName ? NameLooksLikeAColonist : ColonistLooksLikeAnother;
    }

    /// <summary>The name that a new user's first colonist is given: the one asked for, else the user's.</summary>
    public static string FirstColonistName(string userName, string? colonistName) =>
        string.IsNullOrEmpty(colonistName) ? userName : colonistName;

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
