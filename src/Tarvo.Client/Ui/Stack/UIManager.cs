namespace ZoClient.UI;

/// <summary>Keeps the open panels on a stack, and shows tips, wait icons and help pages over them.</summary>
public sealed partial class UIManager
{
    public static readonly UIManager instance = new();

    private readonly Stack<BasePanel> panelStack = new();
    private SceneObject? _cvs;

    private UIManager()
    {
    }

    public SceneObject CurrentCanvas => _cvs = _cvs.OrNull() ?? Stage.Find(GameCanvas.Name)
        ?? throw new InvalidOperationException($"The scene has no '{GameCanvas.Name}'.");

    /// <summary>The open panels from the top down. Those that went with their scene don't count.</summary>
    private Stack<BasePanel> Panels
    {
        get
        {
            while (panelStack.TryPeek(out var top) && top.IsDestroyed)
                panelStack.Pop();
            return panelStack;
        }
    }

    /// <summary>Whether the object or one of its ancestors carries a <typeparamref name="T"/>.</summary>
    public static bool IsObjOnPanel<T>(SceneObject? transform) where T : Component =>
        transform?.GetInParents<T>() is not null;

    /// <summary>Opens a panel on top of the stack. Its <c>Init</c> runs later, before its first frame.</summary>
    /// <param name="replace">Whether the hidden panel is destroyed, not kept to come back to.</param>
    /// <param name="hide">Whether the current panel fades out.</param>
    /// <param name="props">The new panel's arguments.</param>
    public T GotoPanel<T>(bool replace = false, bool hide = true, GeneralProps props = default) where T : BasePanel
    {
        var template = TemplateOf(typeof(T).Name);
        if (hide)
            HideCurrent(replace);

        var panel = template.Instantiate(CurrentCanvas).Require<T>();
        panel.Props = props;
        panel.Owner.SiblingIndex = 0;
        Panels.Push(panel);
        panel.ShowMe();
        return panel;
    }

    /// <summary>Closes the current panel and shows the one below; the last panel stays.</summary>
    public void Back()
    {
        if (Panels.Count <= 1)
            return;

        HideCurrent(destroy: true);
        if (!Panels.TryPeek(out var below))
            return;

        below.Owner.IsActive = true;
        below.ShowMe();
    }

    /// <summary>Empties the stack before a scene change, which takes the panels' objects away.</summary>
    public void ClearPanels()
    {
        while (panelStack.TryPop(out var panel))
            panel.Destroy();
    }

    public T? GetCurrentPanel<T>() where T : BasePanel => Panels.TryPeek(out var top) ? top as T : null;

    public T? GetPanel<T>() where T : BasePanel => Panels.OfType<T>().FirstOrDefault();

    public bool IsCurrentPanel<T>() => GetCurrentPanelType()?.Name == typeof(T).Name;

    public Type? GetCurrentPanelType() => GetCurrentPanel<BasePanel>()?.GetType();

    /// <summary>The type of the panel directly below the current one.</summary>
    public Type? GetLastPanel() => Panels.ElementAtOrDefault(1)?.GetType();

    private static SceneObject TemplateOf(string name) =>
        Templates.Load($"UI/{name}") ?? Templates.Load($"UI/UI_{name}/{name}")
        ?? throw new InvalidOperationException($"The panel {name} has no template.");

    private void HideCurrent(bool destroy)
    {
        if (!Panels.TryPeek(out var top))
            return;

        top.HideMe(destroy ? top.Owner.Destroy : () => top.Owner.IsActive = false);
        if (destroy)
            Panels.Pop();
    }
}
