using static Tarvo.Art.Bones;
using static Tarvo.Art.Gait;

namespace Tarvo.Art;

/// <summary>
/// Spells: hands that work a charge in front of the chest, two wind-ups that the animator chains into their release,
/// and a blast all around. A wind-up draws the arms up and back and then holds them, shaking harder as the charge
/// grows; its release lands early, when the spell leaves the staff.
/// </summary>
internal static class Spells
{
    /// <summary>The share of a release at which the arm is fully thrown.</summary>
    private const float Thrown = 0.18f;

    /// <summary>The arms at the height of each wind-up, and where the release throws them.</summary>
    private static readonly Vector3 RaisedForward = new(-150, 0, -12);
    private static readonly Vector3 OpenHand = new(-75, 10, 12);
    private static readonly Vector3 RaisedOverhead = new(-172, 0, -8);
    private static readonly Vector3 OtherOverhead = new(-165, 0, 14);
    private static readonly Vector3 ThrownForward = new(-88, 0, 0);
    private static readonly Vector3 ThrownDown = new(-100, 0, 4);

    /// <summary>
    /// The staff arm starts a wind-up already raised and ends a release still held out, since a staff is gripped
    /// head foremost for a spell: hanging down, it would point into the ground.
    /// </summary>
    private static readonly Vector3 Lifted = new(-95, 0, 0);
    private static readonly Vector3 Lowered = new(-60, 0, 0);

    /// <summary>The arms in front of the chest, where a charge works them and an area spell lifts them from.</summary>
    private static readonly Vector3 ChargingLeft = new(-82, -30, -28);
    private static readonly Vector3 ChargingRight = new(-82, 30, 28);

    public static IEnumerable<Clip> All() =>
    [
        Named("搓咒语", loops: true).Crouched(0.02f)
            .Turn(ArmL, t => ChargingLeft + new Vector3(8 * Wave(t, 2), 12 * Wave(t, 2, 0.25f), 0))
            .Turn(ArmR, t => ChargingRight - new Vector3(8 * Wave(t, 2), 12 * Wave(t, 2, 0.25f), 0))
            .Turn(HandL, t => new Vector3(0, 40 * Wave(t, 2), 20)).Turn(HandR, t => new Vector3(0, -40 * Wave(t, 2), -20))
            .Turn(Chest, t => new Vector3(8, 6 * Wave(t, 1), 0))
            .Turn(Head, t => new Vector3(14, 0, 4 * Wave(t, 1, 0.25f)))
            .Move(Hips, t => new Vector3(0, 0.012f * Wave(t, 2), 0)),
        WindUp("咒攻1@准备", "咒攻1@发射", overhead: false),
        Release("咒攻1@发射", overhead: false),
        WindUp("咒攻2@准备", "咒攻2@发射", overhead: true),
        Release("咒攻2@发射", overhead: true),
        // Arms gathered overhead from the charge before it as the figure rises, then flung out and down as it drops
        // into a crouch. The staff arm, like a release's, ends still held out.
        Named("AOE")
            .Turn(ArmL, (0, ChargingLeft), (0.4f, new(-170, 0, 20)), (0.52f, new(-40, 0, -75)), (0.75f, new(-40, 0, -70)), (1, Vector3.Zero))
            .Turn(ArmR, (0, ChargingRight), (0.4f, new(-170, 0, -20)), (0.52f, new(-40, 0, 75)), (0.75f, new(-40, 0, 70)), (0.87f, new(-66, 0, 32)), (1, Lowered))
            .Turn(Head, (0, Vector3.Zero), (0.4f, new(-20, 0, 0)), (0.52f, new(15, 0, 0)), (1, Vector3.Zero))
            .Turn(Chest, (0, Vector3.Zero), (0.4f, new(-10, 0, 0)), (0.52f, new(20, 0, 0)), (0.75f, new(15, 0, 0)), (1, Vector3.Zero))
            .Knees((0, 0), (0.4f, -0.03f), (0.52f, 0.09f), (0.75f, 0.08f), (1, 0)),
    ];

    private static Clip WindUp(string name, string release, bool overhead)
    {
        var (arm, other) = overhead ? (RaisedOverhead, OtherOverhead) : (RaisedForward, OpenHand);
        var clip = Named(name, next: release)
            .Turn(ArmR, (0, Lifted), (0.35f, arm), (1, arm))
            .Turn(ArmL, (0, Vector3.Zero), (0.35f, other), (1, other))
            .Turn(Chest, (0, Vector3.Zero), (0.35f, overhead ? new(-12, 0, 0) : new(-6, 22, 0)), (1, overhead ? new(-14, 0, 0) : new(-8, 26, 0)))
            .Turn(Head, (0, Vector3.Zero), (0.35f, overhead ? new(-18, 0, 0) : new(0, -18, 0)), (1, overhead ? new(-22, 0, 0) : new(2, -22, 0)))
            // The charge: a tremble that grows until the release.
            .Turn(ArmR, t => new Vector3(5 * Charge(t) * Wave(t, 16), 0, 3 * Charge(t) * Wave(t, 13, 0.3f)))
            .Turn(ArmL, t => new Vector3(4 * Charge(t) * Wave(t, 15, 0.5f), 0, 0));
        return overhead
            ? clip.Knees((0, 0), (0.35f, -0.03f), (1, -0.035f)).Turn(FootL, (0, Vector3.Zero), (0.35f, new(-20, 0, 0)), (1, new(-20, 0, 0)))
                .Turn(FootR, (0, Vector3.Zero), (0.35f, new(-20, 0, 0)), (1, new(-20, 0, 0)))
            : clip.Stance((0, 0), (0.35f, 1), (1, 1)).Knees((0, 0), (0.35f, 0.03f), (1, 0.04f));
    }

    private static Clip Release(string name, bool overhead)
    {
        var (arm, other) = overhead ? (RaisedOverhead, OtherOverhead) : (RaisedForward, OpenHand);
        var (thrown, otherThrown) = overhead ? (ThrownDown, ThrownDown + new Vector3(5, 0, 10)) : (ThrownForward, new Vector3(-40, 0, 20));
        var clip = Named(name)
            .Turn(ArmR, (0, arm), (Thrown, thrown), (0.5f, thrown), (1, Lowered))
            .Turn(ArmL, (0, other), (Thrown, otherThrown), (0.5f, otherThrown), (1, Vector3.Zero))
            .Turn(Chest, (0, overhead ? new(-14, 0, 0) : new(-8, 26, 0)), (Thrown, overhead ? new(22, 0, 0) : new(12, -18, 0)),
                (0.5f, overhead ? new(18, 0, 0) : new(8, -12, 0)), (1, Vector3.Zero))
            .Turn(Head, (0, overhead ? new(-22, 0, 0) : new(2, -22, 0)), (Thrown, new(6, 0, 0)), (1, Vector3.Zero));
        return overhead
            ? clip.Knees((0, -0.035f), (Thrown, 0.08f), (0.5f, 0.07f), (1, 0))
            : clip.Stance((0, 1), (Thrown, -0.6f), (0.5f, -0.5f), (1, 0)).Knees((0, 0.04f), (Thrown, 0.05f), (1, 0));
    }

    /// <summary>From nothing as the arms arrive to full strength at the end of the wind-up.</summary>
    private static float Charge(float t) => MathF.Max(0, (t - 0.35f) / 0.65f);

    /// <summary>Knees bent by this drop of the hips at each key; a negative drop rises onto the toes.</summary>
    private static Clip Knees(this Clip clip, params (float At, float Drop)[] keys) => clip
        .Move(Hips, [.. keys.Select(key => (key.At, new Vector3(0, -key.Drop, 0)))])
        .Turn(LegL, [.. keys.Select(key => (key.At, new Vector3(-MathF.Max(0, key.Drop) * 150, 0, 0)))])
        .Turn(LegR, [.. keys.Select(key => (key.At, new Vector3(-MathF.Max(0, key.Drop) * 150, 0, 0)))])
        .Turn(FootL, [.. keys.Select(key => (key.At, new Vector3(MathF.Max(0, key.Drop) * 150, 0, 0)))])
        .Turn(FootR, [.. keys.Select(key => (key.At, new Vector3(MathF.Max(0, key.Drop) * 150, 0, 0)))]);

    /// <summary>The left foot forward and the right back by this share of a stride; negative steps the right in.</summary>
    private static Clip Stance(this Clip clip, params (float At, float Share)[] keys) => clip
        .Turn(LegL, [.. keys.Select(key => (key.At, new Vector3(-18 * key.Share, 0, 0)))])
        .Turn(LegR, [.. keys.Select(key => (key.At, new Vector3(14 * key.Share, 0, 0)))]);
}
