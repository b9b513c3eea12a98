/*
 * Shows a picture on an item's state-bar canvas, moves and scales it, then destroys it. Play
 * checks the props and queues Show through DelayQueueCall, which spaces the pictures of one item
 * by the times in m_NextTimeDict. The strings hold picture, item uuid and an optional colour; the
 * floats hold seconds and starting scale; the vectors hold end scale and shift.
 */
namespace ZoClient.Effects;

/// <summary>A picture that drifts away from an item and shrinks, such as the food being eaten.</summary>
public sealed class FloatImageEffectPlayer : IEffectPlayer
{
    private const float DefaultSeconds = 2;
    private const float DefaultScale = 0.7f;

    /// <summary>The picture is removed a little after it has arrived.</summary>
    private const float Linger = 0.1f;

    private static readonly Vector3 DefaultOffset = new(0, -1, 0);

    private readonly Dictionary<string, float> m_NextTimeDict = [];

    public string GetEffectId() => "FloatImage";

    public void Play(GeneralProps props)
    {
        if (props.strings is not [_, var uuid, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("FloatImageEffectPlayer Get Wrong Props");
            return;
        }

        if (!IEffectPlayerExt.CheckItemTransformInit(uuid))
            return;

        // Half the flight time, so pictures of 3 seconds are spaced by 1.5; without floats it is
        // 1, half of DefaultSeconds.
        var spacing = props.floats is [var seconds, ..] ? seconds * 0.5f : 1;
        IEffectPlayerExt.DelayQueueCall(uuid, spacing, () => Show(props), m_NextTimeDict);
    }

    public void Test(string cmdText)
    {
        if (ZoItem.Find(cmdText.Word(2)) is { } item && RoomClient.FindBindEntity() is { } colonist)
            Play(new GeneralProps { strings = [item.PreviewPath ?? "", colonist.uuid] });
    }

    /// <summary>
    /// Looks up the item again instead of taking it from Play, because the item may have gone while
    /// the call was waiting in the queue.
    /// </summary>
    private static void Show(GeneralProps props)
    {
        if (props.strings is not [var picture, var uuid, ..] || !IEffectPlayerExt.CheckItemTransformInit(uuid))
            return;

        if (Shown.Object(uuid) is not { } shown)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Transform By UUID When Play FloatImage Effect");
            return;
        }

        if (shown.GetInChildren<StateBarMgr>()?.GetStateBarCvs() is not { } canvas)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get StateBarMgr In Transform When Play FloatImage Effect");
            return;
        }

        // The server names the picture, so it may only be a built-in one or carry its own pixels.
        if (ZoUtils.GetTextureFromPeer(picture) is not { } texture)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Texture From ImgStr When Play FloatImage Effect");
            return;
        }

        if (Templates.Load(StateBarTemplates.FloatImage)?.Instantiate(canvas.Owner) is not { } image)
            return;

        var seconds = props.floats.At(0) ?? DefaultSeconds;
        var scale = props.floats.At(1) ?? DefaultScale;
        // Without vectors the picture shrinks to nothing; a shift can only be given after an end
        // scale, as it is the second vector.
        var endScale = props.vectors is [var end, ..] ? end : Vector3.Zero;
        var offset = props.vectors is [_, var shift, ..] ? shift : DefaultOffset;
        image.LocalScale = image.LocalScale with { X = scale, Y = scale };
        if (image.GetInChildren<WorldImage>() is { } look)
            (look.Picture, look.Color) = (texture, IEffectPlayerExt.ColorOr(props.strings.At(2), Color.White));

        // The shift is added in world space, then converted to the canvas's local space, which the
        // tween works in.
        image.TweenLocalPosition(canvas.Owner.ToLocalPoint(image.Position + offset), seconds);
        image.TweenScale(endScale, seconds);
        // With the default 2 seconds the picture is destroyed after 2.1, so both tweens can finish
        // first.
        image.DestroyAfter(seconds + Linger);
    }
}
