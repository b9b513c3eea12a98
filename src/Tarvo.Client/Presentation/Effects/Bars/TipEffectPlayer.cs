namespace ZoClient.Effects;

/// <summary>
/// A notice from the server: a short tip, or one as long as it asks, unless it is only for the log, and a line in the
/// info log. Most notices come in the server's words; a refusal comes as its key, which is said here in this player's
/// language.
/// </summary>
public sealed class TipEffectPlayer : IEffectPlayer
{
    /// <summary>A server may ask for a tip to stay longer, up to this.</summary>
    private const float MostTipSeconds = 10;

    public string GetEffectId() => "ServerMsg";

    public void Play(GeneralProps props)
    {
        if (props.strings is not [var text, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("Wrong Props Fro TipEffectPlayer");
            return;
        }

        if (props.bools is not [true, ..])
            UIManager.instance.ShowTip(text, props.floats is [> 0 and var seconds, ..] ? MathF.Min(seconds, MostTipSeconds) : 1);
        RoomClient.Actor?.AddInfoMessage(GlobalCfg.GetText(text));
    }

    public void Test(string cmdText)
    {
    }
}
