namespace ZoClient.UI.Panels;

/// <summary>Moves the building pointer to another unit.</summary>
public readonly record struct UpdateBuildingPointerCmd(Int2 NewPointerUnit) : IClientCommand
{
    /// <summary>Where the pointer was; set on the event.</summary>
    public Int2 OldPointerUnit { get; private init; }

    public void Execute()
    {
        var model = this.GetModel<BuildingPanelModel>();
        var before = model.PointerUnit;
        if (NewPointerUnit == before)
            return;

        model.PointerUnit = NewPointerUnit;
        this.SendEvent(this with { OldPointerUnit = before });
    }
}
