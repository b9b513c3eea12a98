namespace ZoClient.UI;

/// <summary>The tab of a category; whoever makes it fills and wires it.</summary>
public sealed class CategoryButton : Component
{
    public ZoButton zoBtn = null!;
    public Label label = null!;

    public static CategoryButton Create() => Widget<CategoryButton>(tab =>
        tab.zoBtn = Button().Tint(Theme.Tile).Set(button => tab.label = button.Label).As<ZoButton>());
}
