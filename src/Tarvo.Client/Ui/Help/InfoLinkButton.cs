/*
 * Builds a small button and exposes it with its caption, for the list that owns it to fill.
 */
namespace ZoClient.UI;

/// <summary>A button of an <see cref="InfoPageLinkList"/>.</summary>
public sealed class InfoLinkButton : Component
{
    public ZoButton btn = null!;
    public Label label = null!;

    public static InfoLinkButton Create() => Widget<InfoLinkButton>(link =>
        link.btn = Button().Small().Set(button => link.label = button.Label).As<ZoButton>());
}
