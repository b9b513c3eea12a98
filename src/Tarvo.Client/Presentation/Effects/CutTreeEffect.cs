namespace ZoClient.Display.SharedComp;

/// <summary>Makes a tree hop when it is chopped.</summary>
[Requires(typeof(ObjPoolEventComp))]
public sealed partial class CutTreeEffect : AbsEffect
{
    public override void Play(GeneralProps props)
    {
    }

    public override void Stop()
    {
    }
}
