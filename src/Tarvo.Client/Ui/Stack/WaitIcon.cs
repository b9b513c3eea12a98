namespace ZoClient.UI;

/// <summary>A spinner that turns until its time is up.</summary>
public sealed class WaitIcon : Component
{
    private const float DegreesPerSecond = 270;
    private const float Size = 48;

    /// <summary>In milliseconds of the stage's clock; set when it first turns.</summary>
    public long StartTime = -1;

    /// <summary>In milliseconds.</summary>
    public long Duration;

    public static Node Create() =>
        Overlay(Stack(Icon(Symbol.Down, Size).Named("Spinner")).Tint(Theme.Scrim).Rounded().Padded(Gap.Roomy))
            .Set(root => root.Owner.Add<WaitIcon>());

    protected override void Frame()
    {
        var now = (long)(Stage.Time * TimeSpan.MillisecondsPerSecond);
        if (StartTime < 0)
            StartTime = now;

        if (now - StartTime > Duration)
        {
            Owner.Destroy();
            return;
        }

        if (Owner.Find("Spinner") is { } spinner)
            spinner.LocalEuler = new Vector3(0, 0, -DegreesPerSecond * (now - StartTime) / TimeSpan.MillisecondsPerSecond);
    }
}
