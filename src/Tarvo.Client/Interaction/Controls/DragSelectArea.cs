namespace ZoClient.Interaction;

/// <summary>Follows one pointer's drag over the world, in screen positions.</summary>
public sealed class DragSelectArea : Component
{
    private const int NoPointer = -1;

    public Action<Vector2>? OnDragBegin;
    public Action<Vector2>? OnDragging;
    public Action? OnDragEnd;

    public bool IsDragging { get; private set; }

    public int PointerId { get; private set; } = NoPointer;

    public Vector2 Start { get; private set; }

    /// <inheritdoc cref="DragArea.Create"/>
    public static DragSelectArea Create() => Widgets.WorldArea().As<DragSelectArea>();

    protected override void Created()
    {
        var area = this.Node();
        area.DragBegan += Begin;
        area.Dragged += Follow;
        area.DragEnded += _ => End();
    }

    // From the press, since a quick hand is well on its way by the time the drag is recognised.
    private void Begin(PointerEvent drag)
    {
        (IsDragging, PointerId, Start) = (true, drag.PointerId, drag.PressPosition);
        OnDragBegin?.Invoke(Start);
    }

    private void Follow(PointerEvent drag)
    {
        if (IsDragging && drag.PointerId == PointerId)
            OnDragging?.Invoke(drag.Position);
    }

    private void End()
    {
        (IsDragging, PointerId) = (false, NoPointer);
        OnDragEnd?.Invoke();
    }
}
