namespace Tarvo.Engine.Ui;

/// <summary>Chainable settings. They work on any component of a UI object and return that same component.</summary>
public static class Modifiers
{
    private const int AnchorsPerRow = 3;

    /// <summary>The node on this component's object.</summary>
    public static Node Node(this Component self) => self as Node ?? self.Owner.Require<Node>();

    public static T Set<T>(this T self, Action<T> change) where T : Component
    {
        change(self);
        return self;
    }

    /// <summary>Adds a component to the same object and goes on with that one.</summary>
    public static T As<T>(this Component self, Action<T>? setUp = null) where T : Component, new() =>
        self.Owner.Add(setUp);

    public static T Named<T>(this T self, string name) where T : Component => self.Set(_ => self.Owner.Name = name);

    public static T Hidden<T>(this T self) where T : Component => self.Set(_ => self.Owner.IsActive = false);

    public static T Width<T>(this T self, float width) where T : Component => self.Edit(node => node.Width = width);

    public static T Height<T>(this T self, float height) where T : Component => self.Edit(node => node.Height = height);

    public static T Size<T>(this T self, float side) where T : Component => self.Size(side, side);

    public static T Size<T>(this T self, float width, float height) where T : Component =>
        self.Edit(node => (node.Size, node.MinSize) = (new Vector2(width, height), Vector2.Zero));

    public static T MinSize<T>(this T self, float? width = null, float? height = null) where T : Component =>
        self.Edit(node => node.MinSize = new Vector2(width ?? node.MinSize.X, height ?? node.MinSize.Y));

    public static T MaxSize<T>(this T self, float? width = null, float? height = null) where T : Component =>
        self.Edit(node => node.MaxSize = new Vector2(width ?? node.MaxSize.X, height ?? node.MaxSize.Y));

    public static T Grow<T>(this T self, float share = 1) where T : Component => self.Edit(node => node.Grow = share);

    public static T Flowing<T>(this T self, Flow flow) where T : Component => self.Edit(node => node.Flow = flow);

    public static T Spaced<T>(this T self, Gap gap) where T : Component => self.Edit(node => node.Spacing = (float)gap);

    public static T Padded<T>(this T self, Insets padding) where T : Component =>
        self.Edit(node => node.Padding = padding);

    public static T Padded<T>(this T self, Gap gap) where T : Component => self.Padded((float)gap);

    /// <summary>Where the children sit across this row or column.</summary>
    public static T Aligned<T>(this T self, Align align) where T : Component =>
        self.Edit(node => node.AlignChildren = align);

    /// <summary>Where the children sit along this row or column.</summary>
    public static T Justified<T>(this T self, Align align) where T : Component =>
        self.Edit(node => node.Justify = align);

    public static T AlignSelf<T>(this T self, Align align) where T : Component =>
        self.Edit(node => node.AlignSelf = align);

    /// <summary>Holds the node to a corner, an edge or the middle of its parent, outside any flow.</summary>
    public static T Pin<T>(this T self, Anchor anchor, float margin = Theme.ScreenMargin) where T : Component =>
        self.Edit(node =>
        {
            var point = new Vector2((int)anchor % AnchorsPerRow, (int)anchor / AnchorsPerRow) / 2;
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (point, point, point);
            (node.Margin, node.IsFloating) = (margin, true);
        });

    /// <summary>Stretches the node over its parent, outside any flow.</summary>
    public static T Fill<T>(this T self, Insets margin = default) where T : Component =>
        self.Anchors(Vector2.Zero, Vector2.One).Edit(node => node.Margin = margin);

    public static T Anchors<T>(this T self, Vector2 min, Vector2 max) where T : Component =>
        self.Edit(node => (node.AnchorMin, node.AnchorMax, node.IsFloating) = (min, max, true));

    /// <summary>Sets the anchored position; y points up.</summary>
    public static T Offset<T>(this T self, float x = 0, float y = 0) where T : Component =>
        self.Edit(node => node.AnchoredPosition = new Vector2(x, y));

    public static T Tint<T>(this T self, Color color) where T : Component => self.Edit(node => node.Color = color);

    /// <summary>With no radius given, as round as the node can be.</summary>
    public static T Rounded<T>(this T self, float radius = float.MaxValue) where T : Component =>
        self.Edit(node => node.Radius = radius);

    public static T Bordered<T>(this T self, Color? color = null) where T : Component =>
        self.Edit(node => node.Border = color ?? Theme.Line);

    public static T Shadowed<T>(this T self) where T : Component => self.Edit(node => node.HasShadow = true);

    public static T Clipped<T>(this T self) where T : Component => self.Edit(node => node.Clips = true);

    /// <summary>Adds a group, so that the node can be faded with all that is in it.</summary>
    public static T Faded<T>(this T self, float alpha) where T : Component =>
        self.Set(_ => self.Owner.GetOrAdd<UiGroup>().Alpha = alpha);

    public static T Hint<T>(this T self, string? key) where T : Component => self.Edit(node => node.Hint = key);

    /// <summary>A tooltip that stands beside the node, clear of the controls above and below it.</summary>
    public static T HintBeside<T>(this T self, string? key) where T : Component =>
        self.Edit(node => (node.Hint, node.HintBeside) = (key, true));

    public static T WhenEmpty<T>(this T self, string key) where T : Component => self.Edit(node => node.EmptyKey = key);

    public static T IgnorePointer<T>(this T self) where T : Component =>
        self.Edit(node => node.PointerMode = PointerMode.Ignore);

    /// <summary>
    /// For trees built in place. In a template the action would still point at the template's objects.
    /// </summary>
    public static T OnClick<T>(this T self, Action action) where T : Component =>
        self.Edit(node => node.Clicked += _ => action());

    /// <summary>A button with no ground until the pointer is over it.</summary>
    public static T Quiet<T>(this T self) where T : Component => self.Tint(Color.Clear);

    /// <summary>A lower button with smaller text, for list rows.</summary>
    public static T Small<T>(this T self) where T : Component => self.Edit(node =>
    {
        node.Owner.GetInChildren<Label>()?.FontSize(Theme.SmallText);
        node.MinSize(height: Theme.SmallControlHeight);
        if (node.Width is null)
            node.Padded(new Insets((float)Gap.Roomy, 0));
        else
            node.Size(Theme.SmallControlHeight);
    });

    /// <summary>A sheet that leaves what is behind it bright and usable.</summary>
    public static Sheet Modeless(this Sheet sheet) => sheet.Set(_ => (sheet.IsModal, sheet.Dimming) = (false, 0));

    public static Sheet WithoutClose(this Sheet sheet) => sheet.Set(_ => sheet.CloseButton.Hidden());

    private static T Edit<T>(this T self, Action<Node> change) where T : Component =>
        self.Set(_ => change(self.Node()));
}
