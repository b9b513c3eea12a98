/*
 * Turns the bar made by CastDurationPlayer grey and full, then hands it back to that class's
 * RemoveLater.
 */
namespace ZoClient.Effects;

/// <summary>Greys out and fills a running cast's bar, which goes half a second later.</summary>
public sealed class InterruptCastPlayer : IEffectPlayer
{
    private const float ShownSeconds = 0.5f;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    public string GetEffectId() => "InterruptCast";

    public void Play(GeneralProps props)
    {
        if (props.strings is not [var uuid, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("CastDuration Effect Get A Wrong Props");
            return;
        }

        // HasBar comes first so that an interrupt with no cast running does not create a bar.
        if (CastDurationPlayer.StateBarOf(uuid) is not { } stateBar || !stateBar.HasBar(CastDurationPlayer.BarName)
            || stateBar.AddBar(CastDurationPlayer.BarName, Grey) is not { } bar)
            return;

        // The filling tween must stop first, or it would overwrite the full scale set next.
        Tween.StopAll(bar.bar);
        bar.bar.LocalScale = bar.bar.LocalScale with { X = 1 };
        // Uses the current cast number without raising it, so a new cast within the half second
        // keeps its bar.
        CastDurationPlayer.RemoveLater(stateBar, bar, CastDurationPlayer.CastOf(bar.Owner), ShownSeconds);
    }

    public void Test(string cmdText)
    {
        if (RoomClient.FindBindEntity() is { } colonist)
            Play(new GeneralProps { strings = [colonist.uuid] });
    }
}
