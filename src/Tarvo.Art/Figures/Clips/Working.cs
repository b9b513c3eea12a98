using static Tarvo.Art.Bones;
using static Tarvo.Art.Gait;

namespace Tarvo.Art;

/// <summary>
/// Work at a bench, a tree, a rock or a field. Each blow raises the event "run", which is what a machine plays while
/// it is worked when it names no animation of its own: a chopped tree hops on it.
/// </summary>
internal static class Working
{
    public const string Blow = "run";

    public static IEnumerable<Clip> All() =>
    [
        Named("制作", loops: true).Hammering(ArmR, blows: 4, height: 70).Turn(ArmL, _ => new Vector3(-50, -20, -10))
            .Turn(Head, _ => new Vector3(18, 0, 0)).Turn(Chest, _ => new Vector3(10, 0, 0)),
        Named("砍树", loops: true)
            .Turn(ArmR, (0, new(-30, 0, 0)), (0.45f, new(-160, -60, -40)), (0.6f, new(-70, 30, -10)), (1, new(-30, 0, 0)))
            .Turn(ArmL, (0, new(-30, 0, 0)), (0.45f, new(-150, -40, -30)), (0.6f, new(-70, 40, 0)), (1, new(-30, 0, 0)))
            .Turn(Chest, (0, Vector3.Zero), (0.45f, new(-5, -40, 0)), (0.6f, new(10, 25, 0)), (1, Vector3.Zero))
            .Event(0.6f, Blow),
        Named("建造", loops: true).Hammering(ArmR, blows: 1, height: 60).Crouched(0.04f),
        Named("挖矿", loops: true)
            .Turn(ArmR, (0, new(-40, 0, 0)), (0.5f, new(-190, 0, 0)), (0.65f, new(-15, 0, 0)), (1, new(-40, 0, 0)))
            .Turn(ArmL, (0, new(-40, -20, -20)), (0.5f, new(-180, -10, -20)), (0.65f, new(-15, -20, -20)), (1, new(-40, -20, -20)))
            .Turn(Chest, (0, Vector3.Zero), (0.5f, new(-10, 0, 0)), (0.65f, new(25, 0, 0)), (1, Vector3.Zero))
            .Event(0.65f, Blow),
        // Bent low over the crop, the left hand gathers the stalks and the right sweeps across to cut them.
        Named("割草", loops: true).Crouched(0.08f)
            .Turn(ArmR, (0, new(-55, 0, 50)), (0.5f, new(-75, 0, -40)), (1, new(-55, 0, 50)))
            .Turn(ArmL, _ => new Vector3(-70, 0, -5))
            .Turn(Chest, t => new Vector3(38, 25 * Wave(t, 1, 0.25f), 0))
            .Turn(Head, _ => new Vector3(-15, 0, 0))
            .Event(0.5f, Blow),
        Named("收割", loops: true)
            .Turn(Chest, (0, new(10, 0, 0)), (0.4f, new(55, 0, 0)), (0.6f, new(55, 0, 0)), (1, new(10, 0, 0)))
            .Turn(ArmR, (0, new(-20, 0, 0)), (0.4f, new(-60, 0, 0)), (0.6f, new(-60, 0, 0)), (1, new(-20, 0, 0)))
            .Turn(ArmL, (0, new(-20, 0, 0)), (0.4f, new(-60, 0, 0)), (0.6f, new(-60, 0, 0)), (1, new(-20, 0, 0)))
            .Event(0.5f, Blow),
        // The can is tipped forward until its spout points down at the ground.
        Named("浇水", loops: true)
            .Turn(ArmR, _ => new Vector3(-60, 0, 0))
            .Turn(HandR, t => new Vector3(70 + 12 * Wave(t, 2), 0, 0))
            .Turn(Head, _ => new Vector3(15, 0, 0))
            .Event(0.5f, Blow),
    ];

    /// <summary>An arm lifted and brought down, the blows landing evenly through the clip.</summary>
    private static Clip Hammering(this Clip clip, string arm, int blows, float height)
    {
        clip.Turn(arm, t => new Vector3(-40 - height * MathF.Pow(MathF.Max(0, Wave(t, blows, 0.25f)), 0.5f), 0, 0));
        for (var blow = 0; blow < blows; blow++)
            clip.Event((blow + 0.25f) / blows, Blow);
        return clip;
    }
}
