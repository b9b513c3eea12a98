/*
 * Builds the looping walks and runs that FigureClips.All joins into its shared list. Gait.Named
 * sets each clip's length from the server's table, looked up by name. Stride, Crouched and Holding
 * then layer the shared motion, and extra turns add what is particular to one gait.
 */
using static Tarvo.Art.Bones;
using static Tarvo.Art.Gait;

namespace Tarvo.Art;

/// <summary>Every way of getting about, each one stride long so that it loops without a hitch.</summary>
internal static class Moving
{
    /// <summary>
    /// Beats stay whole so that the last pose meets the first: at 1.25 beats Wave would start at 0
    /// and end at 1.
    /// </summary>
    public static IEnumerable<Clip> All() =>
    [
        Named("跑", loops: true).Stride(legs: 40, arms: 45, bob: 0.05f, lean: 8),
        Named("双手剑_跑_前", loops: true).Stride(legs: 38, arms: 0, bob: 0.05f, lean: 10).Holding(45),
        Named("手枪_走", loops: true).Stride(legs: 28, arms: 20, bob: 0.03f).Turn(ArmR, _ => new Vector3(-50, 0, 0)),
        Named("哥布林_走", loops: true).Crouched(0.07f).Stride(legs: 45, arms: 55, bob: 0.06f, lean: 12, strides: 2),
        Named("巫师_走", loops: true)
            .Move(Hips, t => new Vector3(0, 0.05f + 0.02f * Wave(t, 2), 0))
            .Turn(Chest, t => new Vector3(12, 3 * Wave(t), 0))
            .Turn(ArmL, t => new Vector3(25 + 5 * Wave(t), 0, 15)).Turn(ArmR, t => new Vector3(25 - 5 * Wave(t), 0, -15))
            .Turn(LegL, t => new Vector3(10 * Wave(t), 0, 0)).Turn(LegR, t => new Vector3(-10 * Wave(t), 0, 0)),
        Named("精灵_走", loops: true).Stride(legs: 30, arms: 35, bob: 0.1f)
            .Turn(Head, t => new Vector3(0, 0, 6 * Wave(t))),
    ];
}
