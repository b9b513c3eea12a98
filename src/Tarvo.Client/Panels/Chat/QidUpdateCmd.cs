namespace ZoClient.UI.Panels;

/// <summary>Moves the dialogue on to a question, or ends it; raised as the event that redraws the panel.</summary>
public sealed class QidUpdateCmd(string? aid = null, string? qid = null) : IClientCommand
{
    /// <summary>The answer picked, when the move comes from one.</summary>
    public string? Aid { get; } = aid;

    /// <summary>The question to show; null follows the answer's next question.</summary>
    public string? Qid { get; private set; } = qid;

    /// <summary>Not kept in a static: a new client architecture brings new models.</summary>
    private ChatPanelModel Model => this.GetModel<ChatPanelModel>();

    public void Execute()
    {
        var model = Model;

        // Whatever reply an action waited for, the dialogue has now moved on.
        model.WaitingUntil = 0;
        if (Qid is null && Aid is not null && model.GetQuestion()?.A?.GetValueOrDefault(Aid) is { } answer)
            Qid = answer.Next;

        if (Qid is null)
        {
            if (UIManager.instance.IsCurrentPanel<ChatPanel>())
                UIManager.instance.Back();
            return;
        }

        if (Aid is not null)
            model.Records.Add(new ChatHistory(model.CurrentQid, Aid));

        model.CurrentQid = Qid;
        this.SendEvent(this);
    }
}
