namespace ZoClient.Display;

/// <summary>Plays the sound of an entity's state, from the child of "AudioRoot" that is named after it.</summary>
[Requires(typeof(MapItemDataComp))]
public sealed class EntityAudioPlayer : Component
{
    private const string Attack = "attack";

    /// <summary>A state has to last this long before it is heard, so that a flicker makes no noise.</summary>
    private const int SteadyFrames = 3;

    [NotCopied] private readonly Dictionary<string, SoundSource> m_AudioSrcDict = [];
    private (AnimState State, int Frames) streak;
    private string? m_CurrentAnim;

    private Entity? Shown => Owner.Require<MapItemDataComp>().LatestEntityRef;

    public void PlayAudio(string animName) => m_AudioSrcDict.GetValueOrDefault(GetAudioKeyByAnim(animName))?.Play();

    public void StopAudio(string animName) => m_AudioSrcDict.GetValueOrDefault(GetAudioKeyByAnim(animName))?.Stop();

    /// <summary>An attack sounds like the kind of weapon in hand, where there is a sound for that.</summary>
    public string GetAudioKeyByAnim(string animName)
    {
        if (!animName.Contains(Attack, StringComparison.Ordinal))
            return animName;

        var kind = ZoItem.Find(Shown?.weaponUuid)?.BodyPartProp?.PartType ?? Entity.NoWeapon;
        return Array.Find([$"{animName}/{kind}", $"{Attack}/{kind}"], m_AudioSrcDict.ContainsKey) ?? animName;
    }

    protected override void Started()
    {
        foreach (var child in Owner.Child("AudioRoot")?.Children ?? [])
        {
            if (child.TryGet<SoundSource>(out var source))
                m_AudioSrcDict[child.Name] = source;
        }
    }

    protected override void Frame()
    {
        if (m_AudioSrcDict.Count == 0 || Shown is not { } entity)
            return;

        if (streak.Frames >= SteadyFrames && streak.State.ToStr() is var steady && steady != m_CurrentAnim)
        {
            StopAudio(m_CurrentAnim ?? "");
            PlayAudio(m_CurrentAnim = steady);
        }

        streak = (entity.State, entity.State == streak.State ? streak.Frames + 1 : 1);
    }
}
