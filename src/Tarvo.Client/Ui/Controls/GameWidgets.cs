namespace ZoClient.UI;

/// <summary>The game's additions to the builders of the UI kit.</summary>
public static class GameWidgets
{
    /// <summary>A sheet whose close button does what Escape does.</summary>
    public static Sheet PanelSheet(string titleKey, params Component?[] children) =>
        Sheet(titleKey, children).Set(sheet => sheet.CloseButton.Hint("返回").As<BackBtn>());

    /// <summary>For a panel that is no sheet: a captioned button that does what Escape does.</summary>
    public static Button BackButton(string key = "返回") => Button(key).Set(button => button.As<BackBtn>());

    /// <summary>A built-in picture by its resource path.</summary>
    public static Picture? Pic(string path) => Assets.Load<Picture>(path);

    /// <summary>A tree that stays outside the scene, to make the rows of a list from.</summary>
    public static SceneObject RowTemplate(Func<Component> layout) => Templates.Build(() => layout().Owner);

    /// <summary>The teal ring over the whole of its parent, hidden at first.</summary>
    public static Node SelectionRing() =>
        Stack().Named(nameof(SelectionRing)).Fill().IgnorePointer().Set(ring => ring.IsSelected = true).Hidden();

    /// <summary>Dims its parent and, with its badge, says that it has yet to be researched.</summary>
    /// <param name="withBadge">Off where the parent has a place of its own for <see cref="LockBadge"/>.</param>
    public static Node LockCover(bool withBadge = true) =>
        Stack(withBadge ? LockBadge() : null).Named(nameof(LockCover)).Tint(Theme.Scrim).Fill();

    public static Node LockBadge() => Badge(Label("未研究").Tint(Theme.Accent));

    /// <summary>Builds a widget's tree, which fills the widget's fields, and puts the widget on its root.</summary>
    public static T Widget<T>(Func<T, Component> layout) where T : Component, new()
    {
        var widget = new T();
        return layout(widget).Named(typeof(T).Name).Owner.Add(widget);
    }
}
