/*
 * Builds the looping idle, sitting and eating clips that FigureClips.All joins into its shared
 * list. Gait.Named looks up each length by clip name, and Breathing lays down the chest, hip, head
 * and arm motion under each pose. The turns and moves chained after it shape the particular pose.
 */
using static Tarvo.Art.Bones;
using static Tarvo.Art.Gait;

namespace Tarvo.Art;

/// <summary>Standing, sitting and eating: long, quiet loops.</summary>
internal static class Resting
{
    /// <summary>
    /// Sitting lowers the hips by 0.34, from 0.42 to 0.08 at scale 1, as the legs swing forward.
    /// Eating clamps Wave at zero, so the hand lifts for half of each of five beats: at t = 0.05
    /// the arm's turn peaks at -100, then rests at -40.
    /// </summary>
    public static IEnumerable<Clip> All() =>
    [
        Named("休息", loops: true).Breathing(4, lookAround: 18),
        Named("巫师_休息", loops: true).Breathing(1)
            .Move(Hips, t => new Vector3(0, 0.04f + 0.03f * Wave(t), 0))
            .Turn(ArmL, t => new Vector3(-30, 0, 20 + 5 * Wave(t))).Turn(ArmR, t => new Vector3(-30, 0, -20 - 5 * Wave(t))),
        Named("哥布林_休息", loops: true).Crouched(0.06f).Breathing(6, lookAround: 30)
            .Turn(ArmL, t => new Vector3(-20, 0, 15)).Turn(ArmR, t => new Vector3(-20 + 25 * MathF.Max(0, Wave(t, 2)), 0, -15)),
        Named("手枪_休息", loops: true).Breathing(2)
            .Turn(ArmR, t => new Vector3(-35 + 3 * Wave(t), 0, 0))
            .Turn(ArmL, _ => new Vector3(-10, 0, 8)),
        Named("坐地上", loops: true).Breathing(4, lookAround: 14)
            .Move(Hips, _ => new Vector3(0, -HipHeight + 0.08f, 0))
            .Turn(LegL, _ => new Vector3(-85, -10, 0)).Turn(LegR, _ => new Vector3(-85, 10, 0))
            .Turn(FootL, _ => new Vector3(80, 0, 0)).Turn(FootR, _ => new Vector3(80, 0, 0))
            .Turn(ArmL, _ => new Vector3(20, 0, 20)).Turn(ArmR, _ => new Vector3(20, 0, -20)),
        Named("站立进食", loops: true).Breathing(3)
            .Turn(ArmR, t => new Vector3(-40 - 60 * MathF.Max(0, Wave(t, 5)), 0, 12))
            .Turn(HandR, t => new Vector3(-50 * MathF.Max(0, Wave(t, 5)), 0, 0))
            .Turn(Head, t => new Vector3(-6 * MathF.Max(0, Wave(t, 5)), 0, 0)),
    ];
}
