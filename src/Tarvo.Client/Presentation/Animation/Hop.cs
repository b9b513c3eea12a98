namespace ZoClient.Display;

/// <summary>The little jump of a thing that is struck. One runs at a time, so it always lands where it started.</summary>
public sealed class Hop : Component
{
    private const float SecondsEachWay = 0.1f;

    private Tween? flight;
    private Vector3 rest;

    public static void Play(SceneObject target, Vector3? offset = null) =>
        target.GetOrAdd<Hop>().Jump(offset ?? new Vector3(0, 0.1f, 0));

    protected override void Created() => Owner.Get<ObjPoolEventComp>()?.OnRemove += Land;

    private void Jump(Vector3 offset)
    {
        if (flight is { IsPlaying: true })
            return;

        rest = Owner.LocalPosition;
        flight = Tween.Sequence(
            Owner.TweenLocalPosition(rest + offset, SecondsEachWay), Owner.TweenLocalPosition(rest, SecondsEachWay)).For(this);
    }

    private void Land()
    {
        if (flight is not { IsPlaying: true })
            return;

        flight.Stop();
        Owner.LocalPosition = rest;
    }
}
