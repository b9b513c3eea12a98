/*
 * Fills a named bar on an item's state bar with one linear tween and deletes it when the tween
 * completes. The floats are the starting fill, the seconds and the fill added per second.
 */
namespace ZoClient.Effects;

/// <summary>A green named bar that fills at a steady rate for a while, such as the progress of crafting by hand.</summary>
public sealed class ShowBarEffect : IEffectPlayer
{
    public const string Id = "ShowBar";

    private static readonly Color Green = new(0, 1, 0, 1);

    public string GetEffectId() => Id;

    public void Play(GeneralProps props)
    {
        if (props.strings is not [var uuid, var name, ..] || props.floats is not [var start, var seconds, var rate, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Right Props In ShowBarEffect");
            return;
        }

        if (!IEffectPlayerExt.CheckItemTransformInit(uuid) || Shown.Object(uuid) is not { } shown)
            return;

        if (shown.Get<StateBarMgr>() is not { } stateBar)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get StateBarMgr From Uuid {uuid}");
            return;
        }

        if (stateBar.AddBar(name, Green) is not { } bar)
            return;

        // Ends a tween still running on this bar, so that two do not drive its scale at once.
        Tween.StopAll(bar.bar);
        bar.bar.LocalScale = bar.bar.LocalScale with { X = start };
        // Starting at 0.2 with 4 seconds at 0.1 a second, the bar ends at 0.6. The state bar may
        // be destroyed before then, hence OrNull.
        bar.bar.TweenScale(bar.bar.LocalScale with { X = start + seconds * rate }, seconds)
            .Eased(Ease.Linear)
            .OnComplete(() => stateBar.OrNull()?.Del(name));
    }

    public void Test(string cmdText)
    {
    }
}
