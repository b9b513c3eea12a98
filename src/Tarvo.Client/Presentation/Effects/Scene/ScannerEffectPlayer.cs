namespace ZoClient.Effects;

/// <summary>The sky-blue wave of an ore scanner; once it has passed, the ore it found shows in the ground.</summary>
public sealed class ScannerEffectPlayer : IEffectPlayer, ICanGetModel
{
    private const float Size = 10;

    private static readonly Color SkyBlue = Color.Hex(0x87CEEB);

    public string GetEffectId() => "Scanner";

    public IZoArch GetArch() => TarvoClientArch.Instance;

    public void Play(GeneralProps props)
    {
        if (props.vectors is not [var centre, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("ScannerEffectPlayer Get Wrong Props");
            return;
        }

        var found = props.units;
        ParticleWave.Spread(centre, Size, SkyBlue, found is null ? null : () => this.SendEvent(new ScanOreEndEvent(
            found.DistinctBy(unit => unit.xz()).ToDictionary(unit => unit.xz(), unit => unit.y))));
    }
}
