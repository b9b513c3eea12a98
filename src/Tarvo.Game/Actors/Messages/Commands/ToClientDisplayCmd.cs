/*
 * Carries an entity's command lists under integer keys and compares two such messages by content.
 */
namespace ZoServer.Actors;

/// <summary>An entity's command lists, and the command it is running.</summary>
[MessagePackObject]
public struct ToClientDisplayCmd
{
    [Key(0)] public List<(string, ZoCommandType)>? AutoCmds;
    [Key(1)] public List<(string, ZoCommandType)>? TempCmds;
    [Key(2)] public string? CurrentTask;
    [Key(3)] public string? EntityUUid;

    /// <summary>
    /// A null list equals an empty one; order counts, so [a, b] differs from [b, a].
    /// </summary>
    public readonly bool EqualTo(ToClientDisplayCmd other) =>
        CurrentTask == other.CurrentTask
        && EntityUUid == other.EntityUUid
        && (AutoCmds ?? []).SequenceEqual(other.AutoCmds ?? [])
        && (TempCmds ?? []).SequenceEqual(other.TempCmds ?? []);
}
