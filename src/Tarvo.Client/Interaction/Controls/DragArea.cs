namespace ZoClient.Interaction;

/// <summary>Passes on the left drags that begin on the world.</summary>
public sealed class DragArea : Component
{
    public Action<PointerEvent>? OnDragBegin;
    public Action<PointerEvent>? OnDragging;
    public Action<PointerEvent>? OnDragEnd;

    /// <summary>Fills its parent: make it a panel's first child, behind the controls.</summary>
    public static DragArea Create() => Widgets.WorldArea().As<DragArea>();

    protected override void Created()
    {
        var area = this.Node();
        area.DragBegan += drag => OnDragBegin?.Invoke(drag);
        area.Dragged += drag => OnDragging?.Invoke(drag);
        area.DragEnded += drag => OnDragEnd?.Invoke(drag);
    }
}
