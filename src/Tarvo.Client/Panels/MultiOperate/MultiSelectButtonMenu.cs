/*
 * Builds a menu of area-order buttons from the MultiSelectOperate enum. Create prepares the button
 * template and the container, which Created needs to clone one button into the container for each
 * value except none.
 */
namespace ZoClient.UI.Panels;

/// <summary>A button for every kind of area order.</summary>
public sealed class MultiSelectButtonMenu : Component
{
    public SceneObject btnObj = null!;
    public SceneObject root = null!;

    public static MultiSelectButtonMenu Create(bool across = false) => Widget<MultiSelectButtonMenu>(menu =>
    {
        menu.btnObj = RowTemplate(MultiSelectButton.Create);
        var buttons = across ? Row(Gap.Tight) : Grid(2).Spaced(Gap.Tight);
        menu.root = buttons.Owner;
        return buttons;
    });

    protected override void Created()
    {
        // The button receives the value's name as text, so renaming an enum value also changes
        // operateName.
        foreach (var operate in Enum.GetValues<MultiSelectOperate>().Where(operate => operate != MultiSelectOperate.none))
            btnObj.Instantiate(root).Require<MultiSelectButton>().operateName = operate.ToString();
    }
}
