namespace ZoClient.Interaction;

/// <summary>Opens the trade between the first operator and a creature or a machine's output.</summary>
public sealed class TradeCmdFactory() : PanelCmdFactory(ZoCommandType.TRADE)
{
    public override void Execute(CmdCtx ctx)
    {
        if (ctx.FirstOperator is not { } trader || ctx.FirstTarget is not { ItemDataRef: { } partner } target)
            return;

        var trade = this.GetModel<TradePanelModel>();
        trade.LeftBackpack = BackpackDesc.OfEntity(trader);
        trade.RightBackpack = target.ItemType == SelectedItemType.ENTITY
            ? BackpackDesc.OfEntity(partner.GetMasterUuid())
            : BackpackDesc.OutputOf(partner.GetMasterUuid());
        Open<TradePanel>();
    }
}
