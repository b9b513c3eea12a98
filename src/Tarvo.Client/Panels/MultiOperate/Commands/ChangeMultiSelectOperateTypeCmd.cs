namespace ZoClient.UI.Panels;

/// <summary>Chooses the kind of area order.</summary>
public readonly record struct ChangeMultiSelectOperateTypeCmd(MultiSelectOperate NewOperate) : IClientCommand
{
    /// <summary>The kind chosen before; set on the event.</summary>
    public MultiSelectOperate OldOperate { get; private init; }

    public void Execute()
    {
        var model = this.GetModel<MultiOperatePanelModel>();
        var before = model.OperateType;
        model.OperateType = NewOperate;
        this.SendEvent(this with { OldOperate = before });
    }
}
