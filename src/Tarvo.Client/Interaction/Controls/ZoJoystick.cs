namespace ZoClient.Interaction;

public enum JoystickType
{
    Normal,

    /// <summary>The base jumps to where the drag begins.</summary>
    PosCanChange,

    /// <summary>The base jumps there too, and is pulled along when the thumb reaches its rim.</summary>
    FollowMove,
}

/// <summary>The on-screen stick.</summary>
public sealed partial class ZoJoystick(Node background, Node thumb) : Component
{
    private const float ShortestPush = 1e-5f;
    private const float ReturnShare = 0.1f;

    public JoystickType type;

    /// <summary>Raised every frame while the stick is pushed, with the pointer's offset from the base.</summary>
    public Action<Vector2>? OnStickDrag;

    public Action? OnStickDragEnd;

    private Vector2 originBgPos;
    private Vector2 v;

    public bool inDrag { get; private set; }

    public Node Thumb => thumb;

    private float MaxDragDist => background.Size.X / 2;

    /// <summary>Not limited by the rim, as the thumb is.</summary>
    public Vector2 GetDirAndDist() => v;

    public Vector2 GetDir() => v.Length() > ShortestPush ? Vector2.Normalize(v) : Vector2.Zero;

    protected override void Created()
    {
        originBgPos = background.AnchoredPosition;
        var area = this.Node();
        area.DragBegan += Begin;
        area.Dragged += Push;
        area.DragEnded += _ => Release();
    }

    // A panel that opens over a pushed stick must not leave it pushed.
    protected override void Disabled() => Release();

    protected override void Frame()
    {
        if (!inDrag)
            thumb.AnchoredPosition *= 1 - ReturnShare;
        if (v.Length() >= ShortestPush)
            OnStickDrag?.Invoke(v);
    }

    private void Begin(PointerEvent drag)
    {
        inDrag = true;
        if (type != JoystickType.Normal)
            background.AnchoredPosition += background.ScreenToLocal(drag.PressPosition);
    }

    private void Push(PointerEvent drag)
    {
        if (!inDrag)
            return;

        v = background.ScreenToLocal(drag.Position);
        var beyondRim = GetDir() * MathF.Max(0, v.Length() - MaxDragDist);
        thumb.AnchoredPosition = v - beyondRim;
        if (type == JoystickType.FollowMove)
            background.AnchoredPosition += beyondRim;
    }

    private void Release()
    {
        if (!inDrag)
            return;

        (inDrag, v) = (false, Vector2.Zero);
        background.AnchoredPosition = originBgPos;
        thumb.AnchoredPosition = Vector2.Zero;
        OnStickDragEnd?.Invoke();
    }
}
