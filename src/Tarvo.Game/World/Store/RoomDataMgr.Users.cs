namespace ZoServer.World;

public sealed partial class RoomDataMgr
{
    /// <summary>User name to the uuid of the connection it joined through.</summary>
    public IReadOnlyDictionary<string, string> NameMapRunTimeClient => nameMapRunTimeClient;

    /// <summary>
    /// The same pairs as they stand, for the walks that every move makes: the span is of entries that no later join
    /// or leave changes, and walking it makes no enumerator.
    /// </summary>
    public ReadOnlySpan<KeyValuePair<string, string>> ConnectedUsers => nameMapRunTimeClient.Snapshot;

    /// <summary>Connection uuid to the name of its user.</summary>
    public IReadOnlyDictionary<string, string> RuntimeClientMapName => runTimeClientMapName;

    /// <summary>Adds a user, and with it a team. Null when the name is taken or cannot name the user's file.</summary>
    public ClientUser? AddNewClientUser(string name, string? pwdsha, string? email)
    {
        if (!ZoTools.IsValidDirectoryName(name) || IsUserNameTaken(name))
            return null;

        var user = new ClientUser
        {
            uuid = name,
            Pwdsha = pwdsha,
            Email = email,
            FileState = DataFileState.SAVE,
            ViewCenter = Vector3.Zero,
            IsLogin = true,
        };
        _userMgr.AddItem(user);
        StageUser(name);
        return user;
    }

    /// <summary>Gives the user a new password digest; false when there is no such user.</summary>
    public bool SetPasswordDigest(string name, string pwdsha)
    {
        if (_userMgr.GetItem(name) is not { } user)
            return false;

        user.Pwdsha = pwdsha;
        StageUser(name);
        return true;
    }

    public void LogOutUser(string username)
    {
        if (_userMgr.GetItem(username) is not { } user)
            return;

        // The name is freed before the write, so that a full disk cannot lock its user out.
        user.IsLogin = false;
        RemoveRuntimeClient(username);
        StageUser(username);
    }

    /// <summary>Ties a user to a connection; false when either is already tied.</summary>
    public bool TryAddRunTimeClient(string name, string uuid)
    {
        if (runTimeClientMapName.ContainsKey(uuid) || !nameMapRunTimeClient.TryAdd(name, uuid))
            return false;

        runTimeClientMapName[uuid] = name;
        return true;
    }

    public void RemoveRuntimeClient(string name)
    {
        if (nameMapRunTimeClient.TryRemove(name, out string? uuid))
            runTimeClientMapName.TryRemove(uuid, out _);
    }

    /// <summary>Makes the entity the one that the user controls and looks at.</summary>
    public void BindUserEntity(string userName, string entityId)
    {
        if (_userMgr.GetItem(userName) is not { } user || _entityMgr.GetItem(entityId) is not { } entity)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Bind user {userName} and entity {entityId}");
            return;
        }

        user.BindEntityUuid = entityId;
        user.ViewCenter = entity.position;
        entity.TeamName = userName;
        MarkChanged(entity);
    }

    public void AddEntityToTeam(string entityId, string teamName)
    {
        if (_userMgr.GetItem(teamName) is not { } team || _entityMgr.GetItem(entityId) is not { } entity)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Bind team {teamName} and entity {entityId}");
            return;
        }

        team.AddNewTeamMember(entity.uuid, entity.position);
        entity.TeamName = teamName;
        MarkChanged(entity);
    }

    /// <summary>Notes where each loaded member stands, so that its chunk can be found again at the next join.</summary>
    public void SyncTeamMemberPos()
    {
        foreach (var (_, user) in _userMgr.Items())
        {
            foreach (var (uuid, noted) in user.TeamEntities)
            {
                if (_entityMgr.GetItem(uuid) is { } member)
                    user.TeamEntities.TryUpdate(uuid, member.position, noted);
            }
        }
    }

    /// <summary>
    /// The living creatures of a team, wherever the world holds them: in memory, or in a chunk of the stage or of the
    /// slot it opened from. What is left of a user whose record was set aside.
    /// </summary>
    public List<Entity> FindTeamCreatures(string team)
    {
        var found = new List<Entity>();
        var keys = new HashSet<int>();
        foreach (var (key, chunk) in _chunkMgr.Items())
        {
            keys.Add(key);
            found.AddRange(LivingOfTeam(chunk, team));
        }

        foreach (var folder in new[] { StageFolder, VersionFolder })
        {
            foreach (var file in _chunkMgr.ListFiles(folder))
            {
                if (!int.TryParse(Path.GetFileNameWithoutExtension(file), System.Globalization.CultureInfo.InvariantCulture, out var key)
                    || !keys.Add(key) || _chunkMgr.LoadItem(key, folder) is not { } chunk)
                {
                    continue;
                }

                found.AddRange(LivingOfTeam(chunk, team));
            }
        }

        return found;
    }

    private static IEnumerable<Entity> LivingOfTeam(ChunkData chunk, string team) =>
        chunk.entities?.Values.Where(entity => entity.TeamName == team && !entity.IsDead) ?? [];

    /// <summary>The user whose record was set aside has one again.</summary>
    public void ForgetSetAside(string name) => _usersSetAside.Remove(name);

    /// <summary>Names that differ only in case would share one file on some systems.</summary>
    private bool IsUserNameTaken(string name) =>
        _userMgr.Items().Any(user => name.Equals(user.Key, StringComparison.OrdinalIgnoreCase));

    private void StageUser(string name)
    {
        if (!IsLocalServer)
            _userMgr.SaveItem(name, StageFolder);
    }
}
