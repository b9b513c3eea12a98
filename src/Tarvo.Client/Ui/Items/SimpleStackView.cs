/*
 * Shows an item's picture with its amount in the corner and its name as a hint. Init draws the
 * item it is given, or the one preset in the count and itemName fields when the name is null,
 * which is how Created draws the preset.
 */
namespace ZoClient.UI.SharedComp;

/// <summary>An item's picture with an amount; it names the item on hover.</summary>
public sealed class SimpleStackView : Component
{
    private const float Side = 48;

    /// <summary>What is shown when <see cref="Init"/> is given no item.</summary>
    public float count;
    public string? itemName;

    public Image iconComp = null!;
    public Label countComp = null!;

    public static SimpleStackView Create() => Widget<SimpleStackView>(view =>
        Stack(
                view.iconComp = Image().Fill((float)Gap.Tight),
                view.countComp = Label().FontSize(Theme.SmallText).Bold().OneLine().Outlined()
                    .Pin(Anchor.BottomRight, margin: 2))
            .Size(Side).Tint(Theme.Well));

    public void Init(float count, string? itemName)
    {
        // The count passed along with a null name is dropped, so the -1 from Created is not shown.
        if (itemName is null)
            (count, itemName) = (this.count, this.itemName);
        // Without a preset the view stays untouched, so Created doesn't wipe an item drawn before
        // it.
        if (itemName is null)
            return;

        iconComp.Picture = ZoItem.Find(itemName) is { } item ? ZoUtils.GetSpriteFromStr(item.PreviewPath) : null;
        countComp.Text = ZoTools.FloatToText(count);
        this.Hint(itemName);
    }

    protected override void Created() => Init(-1, null);
}
