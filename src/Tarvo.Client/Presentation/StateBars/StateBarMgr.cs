namespace ZoClient.Display;

/// <summary>The named icons, texts and bars that are stacked above an entity or a place item.</summary>
[Requires(typeof(ObjPoolEventComp))]
public sealed class StateBarMgr : Component
{
    private const string CanvasName = "StateBarRoot";

    /// <summary>Where the stack begins; unset, at the object's foot.</summary>
    public SceneObject? BarRoot;

    /// <summary>Null until something is shown: most trees never get a canvas.</summary>
    private ZoCanvas3D? Canvas => Owner.Child(CanvasName)?.GetInChildren<ZoCanvas3D>();

    public ZoCanvas3D? GetStateBarCvs()
    {
        if (Owner.Child(CanvasName) is null && Templates.Load(StateBarTemplates.Canvas)?.Instantiate(Owner) is { } made)
            (made.Name, made.LocalPosition) = (CanvasName, BarRoot?.LocalPosition ?? made.LocalPosition);

        var canvas = Canvas;
        if (canvas is null)
            ZoEngineLogger.LogErrorEnqueue("Cannot Get ZoCanvas3D From StateBarRoot");
        return canvas;
    }

    public void AddIcon(string name, string? imgStr, float height, float width, Color? color = null)
    {
        if (ZoUtils.GetTextureFromPeer(imgStr) is { } texture)
            AddIcon(name, texture, height, width, color);
        else
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get OpIcon For {name} From {imgStr}");
    }

    /// <summary>The size counts only when the icon is new.</summary>
    public SceneObject? AddIcon(string name, Picture texture, float height, float width, Color? color = null) =>
        Put<WorldImage>(name, StateBarTemplates.Icon, (icon, isNew) =>
        {
            (icon.Picture, icon.Color) = (texture, color ?? Color.White);
            if (isNew)
                icon.Owner.LocalScale = icon.Owner.LocalScale with { X = width, Y = height };
        })?.Owner;

    public void AddText(string name, string? text, Color? color = null) =>
        Put<WorldText>(name, StateBarTemplates.Text, (label, _) => (label.Text, label.Color) = (text ?? "", color ?? label.Color));

    /// <summary>A new bar is empty.</summary>
    public BarRoot? AddBar(string name, Color? color = null) => Put<BarRoot>(name, StateBarTemplates.Bar, (bar, _) =>
    {
        if (color is { } fill)
            bar.bar?.Get<WorldImage>()?.Color = fill;
    });

    /// <summary>Whether an element of that name is shown, of whatever kind.</summary>
    public bool HasBar(string name) => Canvas?.Owner.Child(name) is not null;

    public void Del(string name)
    {
        if (Canvas is not { } canvas || canvas.Owner.Child(name) is not { } element)
            return;

        element.DestroyNow();
        canvas.RefreshLayout();
    }

    protected override void Created() =>
        Owner.Require<ObjPoolEventComp>().OnRemove += () => Owner.Child(CanvasName)?.DestroyNow();

    /// <summary>Finds or makes the element, replacing one of another kind, has it filled and stacks all anew.</summary>
    private T? Put<T>(string name, string templatePath, Action<T, bool> fill) where T : Component
    {
        if (GetStateBarCvs() is not { } canvas)
            return null;

        var known = canvas.Owner.Child(name)?.Get<T>();
        if (known is null)
            Del(name);

        var element = known ?? Templates.Instantiate(templatePath, canvas.Owner).Require<T>();
        element.Owner.Name = name;
        fill(element, known is null);
        canvas.RefreshLayout();
        return element;
    }
}
