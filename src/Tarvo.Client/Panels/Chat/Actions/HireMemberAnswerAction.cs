/*
 * Turns a picked answer into a hire request to the server. Execute compares the price with the
 * locally known money, sends the request and returns AsyncQid, which makes ChatPanel ignore
 * further picks while the reply is due. HireCallback then moves the dialogue on: success ends it,
 * a refusal shows a question with the server's reason.
 */
namespace ZoClient.UI.Panels;

/// <summary>Hires the villager spoken to, at the price that an earlier answer named.</summary>
public sealed class HireMemberAnswerAction : IAnswerAction
{
    public Dictionary<int, Type>? eventHandlers { get; set; }

    public string GetAnswerId() => "hire_member";

    public string? Execute(ZoAnswer answer)
    {
        if (RoomClient.FindBindEntity() is not { } boss)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get BindEntity");
            // Null makes the panel follow the answer's own next question, as if it had no action.
            return null;
        }

        var model = this.GetModel<ChatPanelModel>();
        var price = IAnswerActionExt.GetExtraInfo("hire_price", model);
        // Without a named price GetExtraInfo gives -1, which passes this check and is raised to 0
        // below.
        if (price > IAnswerActionExt.MoneyOf(boss))
            return Ask(model, IAnswerActionExt.MoneyNotEnoughQuestion("钱不够"));

        // No price in the conversation must not become a negative one: the hire would pay the player.
        var hire = new ToAnyHireMember
        {
            EntityUuid = model.ChatTarget,
            HirePrice = Math.Max(0, (int)MathF.Floor(price)),
            HireBossUuid = boss.uuid,
            HireTeam = RoomClient.TeamName,
        };
        RoomClient.SendToServerWithCallback(
            hire, ZoMessageType.TO_ANY_HIRE_MEMBER, HireCallback, null, IAnswerActionExt.ReplyMilliseconds, isOrigin: true);
        return IAnswerAction.AsyncQid;
    }

    public void HireCallback(ZoMessage message)
    {
        var reply = Actor.GetMessageData<ToAnyHireMember>(message);
        if (reply is { Success: true })
        {
            // With neither answer nor question id the command closes the dialogue, if it is still
            // on top.
            this.SendCommand(new QidUpdateCmd());
            message.CallbackId = null;
            RoomClient.Actor?.ForwardTo(RoomClient.ClientUuid, message);
            return;
        }

        var info = reply?.Info ?? "";
        var model = this.GetModel<ChatPanelModel>();
        // Only a question id is passed, so no second pick is recorded; the command also ends the
        // waiting.
        this.SendCommand(new QidUpdateCmd(qid: Ask(model, IAnswerActionExt.MoneyNotEnoughQuestion(info))));
    }

    /// <summary>
    /// The question joins the conversation's working copy, because the panel looks questions up
    /// there by the returned id.
    /// </summary>
    private static string? Ask(ChatPanelModel model, ZoQuestion question)
    {
        model.Chat?.AddQuestion(question);
        return question.Qid;
    }
}
