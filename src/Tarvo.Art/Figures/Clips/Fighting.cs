using static Tarvo.Art.Bones;
using static Tarvo.Art.Gait;

namespace Tarvo.Art;

/// <summary>Blows with fists, swords, guns and claws. Each is one blow: the server repeats them.</summary>
internal static class Fighting
{
    public static IEnumerable<Clip> All() =>
    [
        Punch("右手_直拳", ArmR, ArmL, 1),
        Punch("左手_直拳", ArmL, ArmR, -1),
        Named("拳头_旋转").Turn(Hips, (0, Vector3.Zero), (0.2f, new(0, -40, 0)), (0.6f, new(0, 360, 0)), (1, new(0, 360, 0)))
            // The fists fly out to either side as the body spins between them.
            .Turn(ArmL, (0, Vector3.Zero), (0.3f, new(-10, 0, -80)), (0.7f, new(-10, 0, -80)), (1, Vector3.Zero))
            .Turn(ArmR, (0, Vector3.Zero), (0.3f, new(-10, 0, 80)), (0.7f, new(-10, 0, 80)), (1, Vector3.Zero)),

        Named("单手剑_下劈").Turn(ArmR, (0, new(-20, 0, 0)), (0.35f, new(-190, 0, -10)), (0.5f, new(-40, 0, 0)), (1, new(-20, 0, 0)))
            .Turn(Chest, (0, Vector3.Zero), (0.35f, new(-8, -15, 0)), (0.5f, new(18, 10, 0)), (1, Vector3.Zero))
            .Step(0.5f),
        Named("单手剑_上挑").Turn(ArmR, (0, new(-20, 0, 0)), (0.3f, new(30, 0, -20)), (0.5f, new(-160, 0, -30)), (1, new(-20, 0, 0)))
            // The wrist cocks the blade up as the arm swings back, so that a long one clears the ground.
            .Turn(HandR, (0, Vector3.Zero), (0.3f, new(-32, 0, 0)), (0.5f, Vector3.Zero))
            .Turn(Chest, (0, Vector3.Zero), (0.3f, new(12, 20, 0)), (0.5f, new(-10, -20, 0)), (1, Vector3.Zero))
            .Step(0.45f),
        Named("单手剑_旋转").Turn(Hips, (0, Vector3.Zero), (0.25f, new(0, -60, 0)), (0.65f, new(0, 360, 0)), (1, new(0, 360, 0)))
            // Drawn back across the chest, then the arm swings out to the side with the blade level, so that the
            // spin sweeps it all around.
            .Turn(ArmR, (0, new(-20, 0, 0)), (0.25f, new(-80, 0, -50)), (0.42f, new(-10, 0, 85)), (0.65f, new(-10, 0, 85)), (1, new(-20, 0, 0))),

        Named("手枪_射击").Turn(ArmR, (0, new(-80, 0, 0)), (0.15f, new(-90, 0, 0)), (0.25f, new(-110, 0, 0)), (1, new(-90, 0, 0)))
            .Turn(Chest, (0, Vector3.Zero), (0.25f, new(-5, 0, 0)), (1, Vector3.Zero)),
        Named("来福_射击@准备", next: "来福_射击@发射")
            .Turn(ArmR, (0, new(-20, 0, 0)), (1, new(-85, 0, 0))).Turn(ArmL, (0, Vector3.Zero), (1, new(-80, -35, -30)))
            .Turn(Head, (0, Vector3.Zero), (1, new(4, 10, 0))),
        Named("来福_射击@发射")
            .Turn(ArmR, (0, new(-85, 0, 0)), (0.1f, new(-100, 0, 0)), (1, new(-85, 0, 0)))
            .Turn(ArmL, _ => new Vector3(-80, -35, -30))
            .Move(Chest, (0, Vector3.Zero), (0.1f, new(0, 0, -0.03f)), (1, Vector3.Zero)),

        Claw("哥布林_左抓", ArmL, 1),
        Claw("哥布林_右抓", ArmR, -1),
        Roar(Claw("哥布林_左抓@咆哮", ArmL, 1)),
        Roar(Claw("哥布林_右抓@咆哮", ArmR, -1)),
    ];

    private static Clip Punch(string name, string arm, string guard, float side) => Named(name)
        .Turn(arm, (0, new(-30, 0, 0)), (0.2f, new(-30, 0, 0)), (0.35f, new(-95, 0, 0)), (0.55f, new(-90, 0, 0)), (1, new(-30, 0, 0)))
        .Turn(guard, _ => new Vector3(-60, 0, 10 * side))
        .Turn(Chest, (0, Vector3.Zero), (0.35f, new(6, -25 * side, 0)), (1, Vector3.Zero))
        .Step(0.35f);

    /// <summary>A quick swipe in the first quarter of a second; the roaring kind rears and bellows after it.</summary>
    private static Clip Claw(string name, string arm, float side)
    {
        var swipe = name.Contains('@') ? 0.25f : 1;
        return Named(name).Crouched(0.06f)
            .Turn(arm, (0, new(-40, 0, 0)), (0.4f * swipe, new(-150, 40 * side, 0)), (0.7f * swipe, new(-40, -30 * side, 0)),
                (swipe, new(-30, 0, 0)), (1, new(-30, 0, 0)))
            .Turn(Chest, (0, Vector3.Zero), (0.4f * swipe, new(-5, 20 * side, 0)), (0.7f * swipe, new(15, -20 * side, 0)),
                (swipe, Vector3.Zero), (1, Vector3.Zero));
    }

    private static Clip Roar(Clip clip) => clip
        .Turn(Head, (0.3f, Vector3.Zero), (0.45f, new(-30, 0, 0)), (0.85f, new(-30, 0, 0)), (1, Vector3.Zero))
        .Turn(Chest, (0.3f, Vector3.Zero), (0.45f, new(-20, 0, 0)), (0.85f, new(-20, 0, 0)), (1, Vector3.Zero))
        .Scale(Head, t => Vector3.One * (t is > 0.45f and < 0.85f ? 1 + 0.03f * Wave(t, 14) : 1));

    /// <summary>A step into the blow, which lands at this share of the clip.</summary>
    private static Clip Step(this Clip clip, float at) => clip
        .Move(Hips, (0, Vector3.Zero), (at, new(0, -0.03f, 0.06f)), (Math.Min(1, at + 0.3f), Vector3.Zero))
        .Turn(LegR, (0, Vector3.Zero), (at, new(-25, 0, 0)), (Math.Min(1, at + 0.3f), Vector3.Zero))
        .Turn(LegL, (0, Vector3.Zero), (at, new(15, 0, 0)), (Math.Min(1, at + 0.3f), Vector3.Zero));
}
