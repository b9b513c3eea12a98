namespace ZoClient.UI.Panels;

/// <summary>Chooses the shape of the area that a drag marks.</summary>
public readonly record struct ChangeMultiSelectShapeCmd(MultiSelectShape NewShape) : IClientCommand
{
    /// <summary>The shape chosen before; set on the event.</summary>
    public MultiSelectShape OldShape { get; private init; }

    public void Execute()
    {
        var model = this.GetModel<MultiOperatePanelModel>();
        var before = model.SelectShape;
        model.SelectShape = NewShape;
        this.SendEvent(this with { OldShape = before });
    }
}
