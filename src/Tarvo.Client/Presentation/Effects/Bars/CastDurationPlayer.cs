using System.Runtime.CompilerServices;

namespace ZoClient.Effects;

/// <summary>A yellow bar that fills while an entity casts, and goes when the cast is over.</summary>
public sealed class CastDurationPlayer : IEffectPlayer
{
    public const string BarName = "CastDuration";

    private static readonly Color CastColor = new(1, 0.92156863f, 0.015686275f, 1);

    /// <summary>How many casts each bar has shown, so that the end of one does not remove the bar of the next.</summary>
    private static readonly ConditionalWeakTable<SceneObject, StrongBox<int>> s_Casts = [];

    public string GetEffectId() => BarName;

    public void Play(GeneralProps props)
    {
        if (props.strings is not [var uuid, ..] || props.floats is not [var seconds, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("CastDuration Effect Get A Wrong Props");
            return;
        }

        if (StateBarOf(uuid) is not { } stateBar || stateBar.AddBar(BarName, CastColor) is not { } bar)
            return;

        bar.bar.TweenScale(bar.bar.LocalScale with { X = 1 }, seconds).Eased(Ease.Linear);
        var cast = NextCast(bar.Owner);
        RemoveLater(stateBar, bar, cast, seconds);
    }

    public void Test(string cmdText)
    {
        if (RoomClient.FindBindEntity() is { } colonist)
            Play(new GeneralProps { strings = [colonist.uuid], floats = [3] });
    }

    /// <summary>Takes the bar away after a while, unless another cast has taken it over meanwhile.</summary>
    internal static void RemoveLater(StateBarMgr stateBar, BarRoot bar, int cast, float seconds) => Tween.Delay(seconds, () =>
    {
        if (bar.Owner.IsAlive() && CastOf(bar.Owner) == cast)
            stateBar.Del(BarName);
    }).For(stateBar);

    internal static int NextCast(SceneObject bar) => ++s_Casts.GetOrCreateValue(bar).Value;

    internal static int CastOf(SceneObject bar) => s_Casts.GetOrCreateValue(bar).Value;

    internal static StateBarMgr? StateBarOf(string uuid)
    {
        if (Shown.Object(uuid) is not { } shown)
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get Transform By Uuid {uuid}");
        else if (shown.Get<StateBarMgr>() is not { } stateBar)
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get StateBarMgr From Entity Uuid {uuid}");
        else
            return stateBar;
        return null;
    }
}
