namespace ZoClient.Display;

public sealed partial class EntityDisplay
{
    /// <summary>How long a finished clip holds its last pose, in case it is asked for again.</summary>
    private const int FramesBeforeIdle = 6;

    private int framesAtRest;

    /// <summary>The phases of one animation share the part of their name before the "@".</summary>
    private static ReadOnlySpan<char> FamilyOf(string anim) => anim.IndexOf('@') is >= 0 and var at ? anim.AsSpan(0, at) : anim;

    private void Animate()
    {
        if (data.anim is not { } anim)
            return;

        framesAtRest = animator is { IsFading: false, Current: { Loops: false, NormalizedTime: >= 1 } } ? framesAtRest + 1 : 0;
        if (data.animRepeat > 0)
        {
            if (!DoAnim(anim, data.animSpeed))
                return;

            PlayStepEffect();
            data.animRepeat--;
        }
        else if (framesAtRest >= FramesBeforeIdle && Shown is { } entity)
        {
            DoAnim(entity.GetAnimName(AnimState.idle), speed: 1);
        }
    }

    /// <returns>Whether the animation was started, as opposed to being under way already.</returns>
    private bool DoAnim(string anim, float speed)
    {
        animator.Speed = speed;
        if (IsDoingAnim(anim))
            return false;

        SetWeapon(anim, Shown?.weaponUuid);
        animator.CrossFade(anim);
        return true;
    }

    /// <summary>A loop never ends: starting it again after each round would put a hitch in every stride.</summary>
    private bool IsDoingAnim(string anim)
    {
        var playing = animator.IsFading ? animator.Next : animator.Current;
        return playing.Name.AsSpan().StartsWith(FamilyOf(anim)) && (playing.Loops || playing.NormalizedTime < 1);
    }

    private void PlayStepEffect()
    {
        if (m_EffectCache.Count == 0 || Shown is not { } entity)
            return;

        var weapon = string.IsNullOrEmpty(entity.weaponUuid) ? Entity.NoWeapon : entity.weaponUuid;
        PlayEffect($"{ZoItem.Find(weapon)?.BodyPartProp?.PartType ?? weapon}/{entity.State.ToStr()}", default);
    }
}
