using System.Text.Json.Serialization;

namespace ZoServer.Data;

/// <summary>A player and their team. The uuid is the user's name, and the team's.</summary>
[MessagePackObject]
public sealed class ClientUser : UUIDJson
{
    /// <summary>The value in <see cref="VillageHeros"/> of a conquered village.</summary>
    public const int Conquered = int.MaxValue;

    private HashSet<string>? m_UuidsResearched;

    [Key(1)] public string? Pwdsha;
    [Key(2)] public string? BindEntityUuid;
    [Key(3), AllowNull] public string uuid { get; set; }
    [Key(4), AllowNull] public string templateUuid { get; set; }
    [Key(5)] public DataFileState FileState { get; set; }
    [Key(7)] public string? Email;

    /// <summary>
    /// The password's place in files: always written empty, but an older file's is read into <see cref="Pwd"/>.
    /// </summary>
    [Key(8), JsonPropertyName(nameof(Pwd))]
    public string? PwdInFile
    {
        get => null;
        set => Pwd = value;
    }

    [Key(9)] public Vector3 ViewCenter;

    /// <summary>Member uuid to last known position.</summary>
    [Key(10)] public ConcurrentDictionary<string, Vector3> TeamEntities = new();
    [Key(11)] public bool IsLogin;
    [Key(13)] public bool IsFreeCamera;
    [Key(14)] public int Money;
    [Key(15)] public ConcurrentDictionary<string, bool> NodesResearched = new();

    /// <summary>For each village faction, how many of its fighters the team has killed.</summary>
    [Key(16)] public ConcurrentDictionary<string, int> VillageHeros = new();
    [Key(17)] public ConcurrentQueue<string> TaxMessages = new();
    [Key(18)] public string? InitMemberName;
    [Key(19)] public ConcurrentDictionary<string, Entity> DeadMembers = new();

    /// <summary>
    /// The password as typed, in the client's memory only; <see cref="RememberedPasswords"/> keeps it between runs.
    /// </summary>
    [IgnoreMember, JsonIgnore] public string? Pwd;

    /// <summary>The form in which a user record may be sent to clients.</summary>
    public ClientUser CloneWithoutSecret()
    {
        var copy = ZoTools.DeepCopy(this);
        copy.Pwdsha = copy.Email = copy.Pwd = null;
        return copy;
    }

    public bool IsNodeResearched(string u) => NodesResearched.ContainsKey(u);

    /// <summary>Whether a building or formula is unlocked; what no research node unlocks always is.</summary>
    public bool IsUuidResearched(string u) =>
        !TemplateMgr.Instance.AllResearchUuid.ContainsKey(u) || (m_UuidsResearched ??= FindUnlockedUuids()).Contains(u);

    public void RefreshUuidsResearched() => m_UuidsResearched = FindUnlockedUuids();

    public void AddNewTeamMember(string eUuid, Vector3 pos) => TeamEntities.TryAdd(eUuid, pos);

    public void RemoveMember(string memberUuid) => TeamEntities.TryRemove(memberUuid, out _);

    private HashSet<string> FindUnlockedUuids() =>
    [
        .. NodesResearched.Where(node => node.Value)
            .SelectMany(node => TemplateMgr.Instance.ResearchNodes.GetItem(node.Key)?.Items ?? [])
            .Select(item => item.GetUuid()),
    ];
}
