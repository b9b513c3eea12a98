using static Tarvo.Art.Bones;

namespace Tarvo.Art;

/// <summary>
/// Pieces of movement that many clips share. Limbs hang along -Y, so a negative turn about X swings one forward;
/// times are shares of the clip, and a motion given beats repeats that often in it.
/// </summary>
internal static class Gait
{
    public static float Wave(float t, float beats = 1, float phase = 0) => MathF.Sin(MathF.Tau * (t * beats + phase));

    /// <summary>The length of a clip as the server times it: a clip of another length would end off the beat.</summary>
    public static Clip Named(string name, bool loops = false, string? next = null) =>
        new(name, ZoServer.Data.AnimatorHashToNameCache.Dict[name], loops) { Next = next };

    /// <summary>Legs and arms swinging against each other, and the hips bobbing twice a stride.</summary>
    public static Clip Stride(this Clip clip, float legs, float arms, float bob, float lean = 0, int strides = 1) => clip
        .Turn(LegL, t => new Vector3(legs * Wave(t, strides), 0, 0))
        .Turn(LegR, t => new Vector3(-legs * Wave(t, strides), 0, 0))
        .Turn(FootL, t => new Vector3(legs * 0.5f * MathF.Max(0, -Wave(t, strides, 0.15f)), 0, 0))
        .Turn(FootR, t => new Vector3(legs * 0.5f * MathF.Max(0, Wave(t, strides, 0.15f)), 0, 0))
        .Turn(ArmL, t => new Vector3(-arms * Wave(t, strides), 0, 6))
        .Turn(ArmR, t => new Vector3(arms * Wave(t, strides), 0, -6))
        .Move(Hips, t => new Vector3(0, bob * MathF.Abs(Wave(t, strides)), 0))
        .Turn(Chest, t => new Vector3(lean, 4 * Wave(t, strides), 0));

    /// <summary>The slow rise and fall of the chest, and a head that looks about now and then.</summary>
    public static Clip Breathing(this Clip clip, int breaths, float lookAround = 0) => clip
        .Scale(Chest, t => new Vector3(1, 1 + 0.02f * Wave(t, breaths), 1))
        .Move(Hips, t => new Vector3(0, -0.004f * (1 + Wave(t, breaths)), 0))
        .Turn(Head, t => new Vector3(2 * Wave(t, breaths, 0.25f), lookAround * Wave(t, 1) * MathF.Abs(Wave(t, 2)), 0))
        .Turn(ArmL, t => new Vector3(0, 0, 4 + 1.5f * Wave(t, breaths)))
        .Turn(ArmR, t => new Vector3(0, 0, -4 - 1.5f * Wave(t, breaths)));

    /// <summary>Holds both arms out in front, as around the grip of a two-handed weapon.</summary>
    public static Clip Holding(this Clip clip, float degrees) => clip
        .Turn(ArmR, _ => new Vector3(-degrees, 0, 0))
        .Turn(ArmL, _ => new Vector3(-degrees * 0.8f, -25, -25));

    /// <summary>Bends the knees and drops the hips by this much.</summary>
    public static Clip Crouched(this Clip clip, float drop) => clip
        .Move(Hips, _ => new Vector3(0, -drop, 0))
        .Turn(LegL, _ => new Vector3(-drop * 150, 0, 0)).Turn(LegR, _ => new Vector3(-drop * 150, 0, 0))
        .Turn(FootL, _ => new Vector3(drop * 150, 0, 0)).Turn(FootR, _ => new Vector3(drop * 150, 0, 0))
        .Turn(Chest, _ => new Vector3(drop * 100, 0, 0));
}
