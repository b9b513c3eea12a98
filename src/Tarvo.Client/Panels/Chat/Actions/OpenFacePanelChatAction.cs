namespace ZoClient.UI.Panels;

/// <summary>The stylist: takes the fee, then opens the face editor on the bound colonist.</summary>
public sealed class OpenFacePanelChatAction : IAnswerAction
{
    /// <summary>More than any amount of money: an answer without a fee can never be paid.</summary>
    private const float Unaffordable = 2_147_483_648f;

    public Dictionary<int, Type>? eventHandlers { get; set; }

    public string GetAnswerId() => "open_face_panel";

    public string? Execute(ZoAnswer answer)
    {
        if (RoomClient.FindBindEntity() is not { } self)
            return null;

        var price = answer.ExtraInfo?.GetValueOrDefault("stylist_price", Unaffordable) ?? Unaffordable;
        if (price > IAnswerActionExt.MoneyOf(self))
        {
            var question = IAnswerActionExt.MoneyNotEnoughQuestion("钱不够");
            this.GetModel<ChatPanelModel>().Chat?.AddQuestion(question);
            return question.Qid;
        }

        var fee = new ToAnyChangeMoney { ChangeUuid = self.uuid, MoneyChanged = -(int)MathF.Floor(price) };
        RoomClient.SendToServerWithCallback(
            fee, ZoMessageType.TO_ANY_CHANGE_MONEY, OpenFacePanelCallback, null, IAnswerActionExt.ReplyMilliseconds, isOrigin: true);
        return IAnswerAction.AsyncQid;
    }

    /// <summary>
    /// The fee is paid whatever happened to the dialogue meanwhile, so the reply always goes on to the client; the
    /// face editor replaces only a dialogue that is still on top, or it would take the play screen's place. The
    /// editor shows a figure of its own, so the colonist need not be in view.
    /// </summary>
    public void OpenFacePanelCallback(ZoMessage message)
    {
        if (RoomClient.FindBindEntity() is { } self && UIManager.instance.IsCurrentPanel<ChatPanel>())
        {
            this.SendCommand(new UpdateFacePanelEntityCmd(this.GetModel<FacePanelModel>().EntityUuid, self.uuid));
            UIManager.instance.GotoPanel<FacePanel>(replace: true);
        }
        else
        {
            this.SendCommand(new QidUpdateCmd());
        }

        message.CallbackId = null;
        RoomClient.Actor?.ForwardTo(RoomClient.ClientUuid, message);
    }
}
