using static Tarvo.Art.Bones;

namespace Tarvo.Art;

/// <summary>The shapes that clothe each bone, sized for a figure of scale 1; the parts vary them.</summary>
internal static class Body
{
    /// <summary>A head with a neck; people, goblins and sprites have rosy cheeks.</summary>
    public static Model Head(Color skin, float width = 1, bool cheeks = true) => Model.Of(
        Lathe(6, skin, (0.07f, -0.02f), (0.07f, 0.04f)),
        RoundedBlock(HeadSize * width, 0.34f, 0.34f, 0.08f, skin).At(y: 0.19f),
        cheeks ? Block(0.05f, 0.03f, 0.01f, Palette.Blush).At(0.11f * width, 0.13f, 0.171f).MirroredInX() : Model.Empty);

    /// <summary>Torso from the waist joint up; <paramref name="girth"/> widens it at the belly.</summary>
    public static Model Torso(Color color, float width = 1, float girth = 1) => Model.Of(
        RoundedBlock(0.4f * width, TorsoHeight, 0.25f * girth, 0.06f, color).At(y: TorsoHeight / 2 - 0.01f)
            .Warped(p => p.Y < 0.12f ? p * new Vector3(girth, 1, 1) : p));

    /// <summary>A sleeve from the shoulder down, as long as the upper arm unless told otherwise.</summary>
    public static (string, Model)[] Sleeves(Color color, float length = 0.6f, float thickness = 1) =>
        Part.Pair(ArmL, ArmR, Limb(color, ArmLength * length, 0.07f * thickness, 0.06f * thickness).At(x: -0.01f));

    public static (string, Model)[] Hands(Color color, float size = 1) =>
        Part.Pair(HandL, HandR, Model.Of(
            Limb(color, ArmLength * 0.45f, 0.058f * size, 0.055f * size).At(y: ArmLength * 0.45f),
            RoundedBlock(0.1f * size, 0.11f * size, 0.11f * size, 0.03f, color).At(y: -0.04f * size)));

    public static Model Pelvis(Color color, float width = 1) =>
        RoundedBlock(0.36f * width, 0.14f, 0.24f, 0.04f, color).At(y: 0.03f);

    public static (string, Model)[] Legs(Color color, float thickness = 1) =>
        Part.Pair(LegL, LegR, Limb(color, LegLength, 0.075f * thickness, 0.065f * thickness));

    public static (string, Model)[] Feet(Color color, float size = 1) =>
        Part.Pair(FootL, FootR, RoundedBlock(0.13f * size, FootHeight + 0.02f, 0.21f * size, 0.03f, color)
            .At(0, 0.01f - FootHeight / 2 - 0.005f, 0.03f * size));

    /// <summary>A round limb hanging down from y = 0.</summary>
    public static Model Limb(Color color, float length, float top, float bottom) =>
        Lathe(6, color, (0, -length - 0.02f), (bottom, -length), (top, 0), (0, 0.03f));
}
