namespace ZoClient.Interaction;

/// <summary>Opens the dialogue with the creature that is the first target.</summary>
public sealed class ChatCmdFactory() : PanelCmdFactory(ZoCommandType.CHAT)
{
    public override void Execute(CmdCtx ctx)
    {
        if (ctx.FirstTargetUuid(SelectedItemType.ENTITY) is not { } partner)
            return;

        this.GetModel<ChatPanelModel>().ChatTarget = partner;
        Open<ChatPanel>();
    }
}
