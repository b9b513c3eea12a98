namespace ZoClient.UI;

/// <summary>The heading of one column of work priorities.</summary>
public sealed class PriorityNameButton : Component
{
    public I18NText nameText = null!;

    public static PriorityNameButton Create() => Widget<PriorityNameButton>(heading =>
        heading.nameText = Note().OneLine().Centered().Grow().As<I18NText>());
}
