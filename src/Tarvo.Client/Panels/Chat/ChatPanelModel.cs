namespace ZoClient.UI.Panels;

/// <summary>The dialogue under way.</summary>
public sealed partial class ChatPanelModel
{
    /// <summary>The entity spoken to; set by whoever opens the dialogue.</summary>
    public string? ChatTarget { get; set; }

    /// <summary>The dialogue template that this conversation plays.</summary>
    public string? ChatTemplate { get; set; }

    public string? CurrentQid { get; set; }

    /// <summary>The answers picked so far, oldest first.</summary>
    public List<ChatHistory> Records { get; } = [];

    /// <summary>The working copy of the template; answer actions add questions to it.</summary>
    public ZoChat? Chat { get; set; }

    /// <summary>
    /// Until this stage time an answer action waits for the server, and picks are ignored, so that one answer is
    /// never paid twice. Zero when nothing waits.
    /// </summary>
    public float WaitingUntil { get; set; }

    public bool IsWaiting => WaitingUntil > Stage.Time;

    public ZoQuestion? GetQuestion() =>
        Chat?.Questions is { } questions && CurrentQid is { } qid ? questions.GetValueOrDefault(qid) : null;
}
