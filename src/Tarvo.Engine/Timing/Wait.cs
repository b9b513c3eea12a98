namespace Tarvo.Engine;

/// <summary>What a routine yields to pause for more than the one frame that <c>yield return null</c> gives.</summary>
public sealed class Wait
{
    private Wait(Func<bool> isOver) => IsOver = isOver;

    internal Func<bool> IsOver { get; }

    public static Wait Seconds(float seconds)
    {
        var end = Stage.Time + seconds - Tween.Slack;
        return new Wait(() => Stage.Time >= end);
    }

    public static Wait Frames(int frames)
    {
        var end = Stage.FrameCount + frames;
        return new Wait(() => Stage.FrameCount >= end);
    }

    public static Wait Until(Func<bool> condition) => new(condition);
}
