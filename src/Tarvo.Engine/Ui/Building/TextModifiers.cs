namespace Tarvo.Engine.Ui;

/// <summary>Chainable settings of the label on a component's object.</summary>
public static class TextModifiers
{
    /// <summary>Shows this text as it is, not as a caption key.</summary>
    public static T Saying<T>(this T self, string text) where T : Component => self.Edit(label => label.Text = text);

    public static T FontSize<T>(this T self, float size) where T : Component =>
        self.Edit(label => label.FontSize = size);

    public static T Bold<T>(this T self) where T : Component => self.Edit(label => label.IsBold = true);

    public static T OneLine<T>(this T self) where T : Component => self.Edit(label => label.Wraps = false);

    public static T Centered<T>(this T self) where T : Component => self.Edit(label => label.TextAlign = Align.Center);

    public static T RightAligned<T>(this T self) where T : Component => self.Edit(label => label.TextAlign = Align.End);

    public static T TopAligned<T>(this T self) where T : Component =>
        self.Edit(label => label.VerticalAlign = Align.Start);

    public static T Outlined<T>(this T self) where T : Component => self.Edit(label => label.IsOutlined = true);

    /// <summary>Shows tags as they stand, for what players type.</summary>
    public static T Plain<T>(this T self) where T : Component => self.Edit(label => label.IsRich = false);

    private static T Edit<T>(this T self, Action<Label> change) where T : Component =>
        self.Set(_ => change(self.Owner.Require<Label>()));
}
