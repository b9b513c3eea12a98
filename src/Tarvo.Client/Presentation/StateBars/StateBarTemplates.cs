namespace ZoClient.Display;

/// <summary>The canvas above an entity or a place item, and the elements that go on it.</summary>
public static class StateBarTemplates
{
    public const string Canvas = "prefabs/StateBarRoot";
    public const string Icon = "prefabs/UIComp3D/StateIcon";
    public const string Text = "prefabs/UIComp3D/Text3D";
    public const string Bar = "prefabs/UIComp3D/BloodBarRoot";
    public const string FloatText = "prefabs/UIComp3D/FloatText3D";
    public const string FloatImage = "prefabs/UIComp3D/FloatImage3D";

    private const float BarWidth = 0.9f;

    /// <summary>The room that a bar takes in the stack, a gap included.</summary>
    private const float BarPitch = 0.17f;

    public static void Register()
    {
        Templates.Register(Canvas, () => new SceneObject("StateBarRoot").With<WorldCanvas>().With<ZoCanvas3D>());
        Templates.Register(Icon, () => new SceneObject("StateIcon").With<WorldImage>());
        Templates.Register(Text, () => new SceneObject("Text3D").With(new WorldText { FontSize = 0.2f }).With<ZoText3D>());
        Templates.Register(Bar, () => LayeredBar(fill: 0));
        Templates.Register(FloatText, () => new SceneObject("FloatText3D").With<WorldText>().With<FloatText3D>());
        Templates.Register(FloatImage, () => new SceneObject("FloatImage3D").With<WorldImage>().With<FloatImage3D>());
    }

    /// <summary>An entity's own bar, which hangs just below the stack and shows only after a hit.</summary>
    internal static SceneObject BloodBar()
    {
        var bar = LayeredBar(fill: 1).At(y: -BarPitch);
        bar.IsActive = false;
        return bar;
    }

    private static SceneObject LayeredBar(float fill)
    {
        var root = new SceneObject(EntityDisplay.BloodBarName) { LocalScale = new Vector3(BarWidth, BarPitch, 1) };
        root.AddChild("Frame").Add(new WorldImage { Size = new Vector2(1.05f, 0.85f), Color = Theme.Plate });
        var trail = Layer("BarBg", Theme.Text);
        return root.With(new BarRoot { barBg = trail, bar = Layer("Bar", Theme.Danger) });

        SceneObject Layer(string name, Color color)
        {
            var layer = root.AddChild(name).At(-0.5f, 0.13f);
            layer.LocalScale = new Vector3(fill, 1, 1);
            return layer.With(new WorldImage { Size = new Vector2(1, 0.59f), Pivot = Vector2.Zero, Color = color });
        }
    }
}
