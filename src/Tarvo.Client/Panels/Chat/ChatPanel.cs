/*
 * Runs a dialogue from a randomly chosen template of the target. Init fills the model and sends
 * the first QidUpdateCmd; that command stores the current question and comes back as an event, on
 * which OnUpdateQid redraws the text and answers. Pick closes the loop by sending the next
 * command, either at once or, for an action that waits for the server, by leaving that to the
 * action's callback.
 */
using System.Globalization;

namespace ZoClient.UI.Panels;

/// <summary>A dialogue with a villager: one question at a time, with numbered answers.</summary>
public sealed partial class ChatPanel : BasePanel
{
    private ChatPanelModel Model => this.GetModel<ChatPanelModel>();

    /// <summary>The live record of the entity spoken to, or null.</summary>
    public Entity? ChatTarget => LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(Model.ChatTarget);

    protected override void Init()
    {
        var model = Model;
        // The model outlives the panel, so picks and waiting left from an earlier dialogue would
        // otherwise affect this one, such as a price found in old records.
        model.Records.Clear();
        model.WaitingUntil = 0;
        if (ChatTarget is not { } target)
        {
            UIManager.instance.Back();
            return;
        }

        if (RoomClient.GetBindEntity() is not { } self)
        {
            UIManager.instance.Back();
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Bind Entity");
            return;
        }

        targetNameText.Text = target.Name ?? "";
        selfNameText.Text = self.Name ?? "";
        var templateId = target.ChatTemplates is { Count: > 0 } templates ? ZoRandom.Choose(templates) : null;
        if (TemplateMgr.Instance.ChatTemplates.CreateItemFrom(templateId) is not { } chat)
        {
            UIManager.instance.Back();
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get Chat Template By {templateId}");
            return;
        }

        (model.ChatTemplate, model.Chat) = (templateId, chat);
        // Subscribed before the first command is sent, or the opening question would never be
        // drawn.
        this.SubscribeEvent<QidUpdateCmd>(OnUpdateQid);
        this.SendCommand(new QidUpdateCmd(qid: chat.StartId));
    }

    public void OnUpdateQid(QidUpdateCmd update)
    {
        // Read from the model, which the command updates before it raises the event. A question id
        // that the chat lacks leaves the text and answers empty.
        var question = Model.GetQuestion();
        questionText.Text = question?.Q is { } key ? GlobalCfg.GetText(key) : "";
        ZoUtils.DestroyAllChild(answerRoot.Owner);
        var answers = question?.A ?? [];
        // Answer ids are the numbers from 1 up to the count, as text; counting gives the rows a
        // fixed order, which the dictionary does not promise.
        for (var n = 1; n <= answers.Count; n++)
        {
            var aid = n.ToString(CultureInfo.InvariantCulture);
            if (!answers.TryGetValue(aid, out var answer))
                continue;

            var row = answerChoice.Instantiate(answerRoot.Owner).Get<AnswerChoice>()!;
            row.text.Text = string.Format(CultureInfo.InvariantCulture, "{0}. {1}", n, GlobalCfg.GetText(answer.A ?? ""));
            row.btn.OnButtonClicked = _ => Pick(answer, aid);
        }
    }

    private void Pick(ZoAnswer answer, string aid)
    {
        if (Model.IsWaiting)
            return;

        if (answer.Action is null)
        {
            this.SendCommand(new QidUpdateCmd(aid));
            return;
        }

        // An action id that nobody registered leaves the dialogue on the same question.
        if (!AnswerActionMgr.Instance.Actions.TryGetValue(answer.Action, out var action))
            return;

        var next = action.Execute(answer);
        if (next == IAnswerAction.AsyncQid)
        {
            // Lasts as long as the request's own timeout: at stage time 50 picks are ignored until
            // 60, or until a QidUpdateCmd resets it sooner.
            Model.WaitingUntil = Stage.Time + IAnswerActionExt.ReplySeconds;
            return;
        }

        // A null next falls back to the answer's own next question; if that is null too, the
        // dialogue closes.
        this.SendCommand(new QidUpdateCmd(aid, next));
    }
}
