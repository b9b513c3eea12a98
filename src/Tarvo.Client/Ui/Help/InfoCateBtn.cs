/*
 * Draws a category tab whose caption key is the category name and whose colour and selected state
 * follow the flag given to Refresh. A click runs what OnClick holds at that moment, so a reused
 * tab only needs a new OnClick.
 */
namespace ZoClient.UI;

/// <summary>The tab of one category of a help page.</summary>
public sealed class InfoCateBtn : Component
{
    public Action? OnClick;

    private Button bgImg = null!;

    public string cateName { get; private set; } = "";

    public static InfoCateBtn Create() => Widget<InfoCateBtn>(tab => tab.bgImg = Button().Small().Tint(Theme.Tile));

    public void Refresh(string cateName, bool isSelected)
    {
        this.cateName = cateName;
        bgImg.Label.Key = cateName;
        bgImg.Label.Color = isSelected ? Theme.Text : Theme.MutedText;
        bgImg.IsSelected = isSelected;
    }

    protected override void Created() => bgImg.Clicked += _ => OnClick?.Invoke();
}
