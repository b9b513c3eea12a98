namespace ZoServer.Data;

/// <summary>A dialogue tree. The dialogue panel plays a copy, to which answer actions may add questions.</summary>
[MessagePackObject]
public class ZoChat : UUIDJson
{
    [Key(0)] public Dictionary<string, ZoQuestion>? Questions { get; set; }
    [Key(1)] public string? StartId { get; set; }
    [Key(2)] public string uuid { get; set; } = "";
    [Key(3)] public string templateUuid { get; set; } = "";
    [Key(4)] public DataFileState FileState { get; set; }

    /// <summary>Adds a question under its id; a question that has the id already stays.</summary>
    public void AddQuestion(ZoQuestion q)
    {
        ArgumentNullException.ThrowIfNull(q.Qid);
        (Questions ??= []).TryAdd(q.Qid, q);
    }
}

/// <summary>One thing that a speaker says, with the answers open to the player.</summary>
[MessagePackObject]
public class ZoQuestion
{
    /// <summary>The text key of what is said.</summary>
    [Key(0)] public string? Q { get; set; }

    /// <summary>The answers, keyed "1" to "n" without gaps.</summary>
    [Key(1)] public Dictionary<string, ZoAnswer>? A { get; set; }

    [Key(2)] public string? Qid { get; set; }
}

/// <summary>One answer of the player.</summary>
[MessagePackObject]
public class ZoAnswer
{
    /// <summary>The text key of the answer.</summary>
    [Key(0)] public string? A { get; set; }

    /// <summary>The question that follows; none ends the dialogue.</summary>
    [Key(1)] public string? Next { get; set; }

    /// <summary>The client action that choosing the answer runs.</summary>
    [Key(2)] public string? Action { get; set; }

    /// <summary>The numeric parameters of actions, by name.</summary>
    [Key(3)] public Dictionary<string, float>? ExtraInfo { get; set; }
}
