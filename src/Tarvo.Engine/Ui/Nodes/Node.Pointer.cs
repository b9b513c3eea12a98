namespace Tarvo.Engine.Ui;

// An event goes to the innermost node under the pointer that has a handler of its kind: presses, drags or the wheel.
public partial class Node
{
    public event Action<PointerEvent>? Pressed;

    /// <summary>The press that began on this node has ended, wherever the pointer is by now.</summary>
    public event Action<PointerEvent>? Released;

    public event Action<PointerEvent>? Clicked;

    public event Action<PointerEvent>? Entered;

    public event Action<PointerEvent>? Exited;

    public event Action<PointerEvent>? DragBegan;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? DragEnded;

    public event Action<PointerEvent>? WheelTurned;

    public PointerMode PointerMode { get; set; }

    /// <summary>Off, the node and all inside it are dimmed and don't answer the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The caption key of the tooltip.</summary>
    public string? Hint { get; set; }

    /// <summary>The tooltip stands beside the node rather than above it: for a column of controls, whose tips would hide the one above.</summary>
    public bool HintBeside { get; set; }

    [field: NotCopied]
    public bool IsHovered { get; private set; }

    [field: NotCopied]
    public bool IsPressed { get; private set; }

    /// <summary>Interactable, as is every node and group around it.</summary>
    public bool IsUsable =>
        Interactable && Owner.Get<UiGroup>() is not { Interactable: false } && (ParentNode?.IsUsable ?? true);

    internal virtual bool TakesPresses => Pressed is not null || Released is not null || Clicked is not null;

    internal virtual bool TakesDrags => DragBegan is not null || Dragged is not null || DragEnded is not null;

    internal virtual bool TakesWheel => WheelTurned is not null;

    internal virtual PointerShape Shape => PointerShape.Arrow;

    internal virtual string? TooltipText => Hint is { } key ? Captions.TextOf(key) : null;

    private bool StopsPointer => PointerMode != PointerMode.Auto || Background.A > 0 || Hint is not null
        || TakesPresses || TakesDrags || TakesWheel || Entered is not null || Exited is not null;

    internal void Raise(PointerAction action, PointerEvent happened)
    {
        if (IsDestroyed)
            return;

        IsHovered = action == PointerAction.Enter || (IsHovered && action != PointerAction.Exit);
        IsPressed = action == PointerAction.Press || (IsPressed && action != PointerAction.Release);
        Stage.Guard(happened, _ =>
        {
            Answer(action, happened);
            HandlersOf(action)?.Invoke(happened);
        });
    }

    /// <summary>A control's own answer, which comes before the handlers.</summary>
    internal virtual void Answer(PointerAction action, PointerEvent happened)
    {
    }

    /// <summary>The frontmost node that stops the pointer at a point given in the parent's space.</summary>
    internal Node? HitTest(Vector2 inParent)
    {
        if (!IsRunning || PointerMode == PointerMode.Ignore
            || Owner.Get<UiGroup>() is { Alpha: 0 } or { BlocksPointer: false })
            return null;

        var point = Untransform(inParent, ToParent);
        var isInside = Covers(point);
        if (Clips && !isInside)
            return null;

        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].HitTest(point) is { } hit)
                return hit;
        }

        return IsHitAt(isInside) ? this : null;
    }

    internal virtual bool IsHitAt(bool isInside) => isInside && StopsPointer;

    private Action<PointerEvent>? HandlersOf(PointerAction action) => action switch
    {
        PointerAction.Enter => Entered,
        PointerAction.Exit => Exited,
        PointerAction.Press => Pressed,
        PointerAction.Release => Released,
        PointerAction.Click => Clicked,
        PointerAction.DragBegin => DragBegan,
        PointerAction.Drag => Dragged,
        PointerAction.DragEnd => DragEnded,
        _ => WheelTurned,
    };
}
