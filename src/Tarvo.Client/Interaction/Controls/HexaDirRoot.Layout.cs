namespace ZoClient.Interaction;

public sealed partial class HexaDirRoot
{
    private const float ButtonSize = 64;

    /// <summary>Centre to centre of two neighbouring buttons: they just touch along a side.</summary>
    private const float ButtonSpacing = ButtonSize * 0.9f;

    private SceneObject hexaButtonObj = null!;
    private Node pad = null!;

    /// <summary>A pad as large as its seven buttons, for a corner of the building panel.</summary>
    public static HexaDirRoot Create() => Widget<HexaDirRoot>(root =>
    {
        root.hexaButtonObj = RowTemplate(() => HexaButton.Create().Node().Size(ButtonSize));
        return Stack(root.pad = Stack().Size(3 * ButtonSpacing + ButtonSize / 2)).Named("HexaDirRoot");
    });

    private static Vector2 ButtonPosition(Int2 unit) => ZoTools.UnitToPos(unit) * ButtonSpacing;
}
