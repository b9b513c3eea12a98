namespace ZoClient.Effects;

/// <summary>A coloured wave where an item or a skill works on an area.</summary>
public sealed class WaveEffectPlayer : IEffectPlayer
{
    private const float DefaultSize = 10;

    public string GetEffectId() => "Wave";

    public void Play(GeneralProps props)
    {
        if (props.vectors is not [var centre, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("WaveEffectPlayer Get Wrong Props");
            return;
        }

        var size = props.floats.At(0) is { } given && given > 0 ? given : DefaultSize;
        ParticleWave.Spread(centre, size, IEffectPlayerExt.ColorOr(props.strings.At(0), Color.White));
    }
}
