using static Tarvo.Art.Palette;

namespace Tarvo.Art;

internal static partial class Fittings
{
    /// <summary>How far a floor lies above the ground.</summary>
    public const float FloorHeight = 0.05f;

    private const float Eaves = 0.16f;

    /// <summary>A floor over the three units of <see cref="Site.Triangle"/>.</summary>
    public static Model TriangleFloor(Color color) =>
        Prism(6, Hexagon.Radius, FloorHeight, color).At(z: -Hexagon.Radius).Around(3).Scaled(0.96f).WithoutUnderside();

    /// <summary>A floor over a hexagon of units with this many rings around its middle.</summary>
    public static Model HexagonFloor(int rings, Color color) =>
        Taper(6, rings + 0.58f, rings + 0.52f, FloorHeight, color).Turned(y: 30).WithoutUnderside();

    /// <summary>Two slopes of overlapping courses, with the ridge along X.</summary>
    public static Model Roof(float width, float depth, float height, Color color, int courses = 3)
    {
        var course = (MathF.Sqrt(depth * depth / 4 + height * height) + Eaves) / courses;
        var slope = Model.Of(courses, i => Block(width + 2 * Eaves, 0.06f, course * 1.08f, color.Shaded(1 - i % 2 * 0.09f))
            .Turned(x: -6).At(y: 0.04f, z: (i + 0.5f) * course));
        return Model.Of(
            slope.Turned(x: float.RadiansToDegrees(MathF.Atan2(height, depth / 2))).MirroredInZ(),
            Block(width + 2.3f * Eaves, 0.1f, 0.12f, color.Shaded(0.72f)).At(y: 0.04f)).At(y: height);
    }

    /// <summary>Walls with corner posts and gables under a <see cref="Roof"/>.</summary>
    public static Model House(float width, float height, float depth, Color walls, Color roof, int courses = 3)
    {
        var rise = depth * 0.42f;
        return Model.Of(
            Box(width, height, depth, walls).WithoutUnderside(),
            Post(height, DarkWood, 0.12f).At(width / 2 - 0.03f, 0, depth / 2 - 0.03f).MirroredInX().MirroredInZ(),
            Block(width + 0.04f, 0.09f, depth + 0.04f, DarkWood).At(y: height - 0.03f),
            GableRoof(width, depth, walls, rise).At(y: height),
            Roof(width, depth, rise, roof, courses).At(y: height));
    }

    /// <summary>A window that is lit at night, centred on the origin and facing +Z.</summary>
    public static Model Casement(float size = 0.36f) => Model.Of(
        Panel(size + 0.1f, size + 0.1f, DarkWood).At(z: 0.012f),
        Panel(size * 0.44f, size * 0.44f, Window).LitAtNight().Row(2, x: size * 0.56f).Row(2, y: size * 0.56f).At(z: 0.022f));

    /// <summary>A round-topped opening that stands on y = 0 and faces +Z.</summary>
    public static Model Arch(float width, float height, Color color)
    {
        var (half, spring) = (width / 2, height - width * 0.35f);
        return Face(color, new(-half, 0, 0), new(half, 0, 0), new(half, spring, 0), new(half / 2, height, 0),
            new(-half / 2, height, 0), new(-half, spring, 0));
    }

    public static Model Door(float width, float height, Color color) => Model.Of(
        Arch(width + 0.14f, height + 0.07f, DarkWood).At(z: 0.012f),
        Arch(width, height, color).At(z: 0.022f),
        Panel(0.06f, 0.06f, Gold).At(width * 0.3f, height * 0.45f, 0.03f));

    /// <summary>The mouth of an oven, with embers that glow a little even at rest.</summary>
    public static Model Hearth(float width) => Model.Of(
        Arch(width, width, Coal),
        Arch(width * 0.7f, width * 0.45f, Fire).Glowing(0.5f).LitAtNight().At(z: 0.01f));

    /// <summary>What fills a <see cref="Hearth"/> while it is fired.</summary>
    public static Model Blaze(float width) => Arch(width * 0.85f, width * 0.88f, Flame).FadingUpTo(Fire).Glowing().At(z: 0.02f);

    public static Model Chimney(float width, float height, Color color) => Model.Of(
        TaperedBox(width * 1.15f, height, width * 1.15f, 0.85f, color),
        Box(width * 1.25f, 0.09f, width * 1.25f, color.Shaded(0.8f)).At(y: height - 0.05f),
        Patch(width * 0.75f, width * 0.75f, Coal).At(y: height + 0.05f)).WithoutUnderside();

    /// <summary>A striped cloth that hangs from the origin and slopes down to +Z.</summary>
    public static Model Awning(float width, float depth, Color color, int stripes = 5) => Model.Of(stripes, i =>
        Model.Of(Block(width / stripes, 0.03f, depth, White).At(z: depth / 2).Turned(x: 18),
                Panel(width / stripes, 0.12f, White).At(0, -depth * 0.31f - 0.05f, depth * 0.96f))
            .Painted(i % 2 == 0 ? color : Cloth).At(x: width * ((i + 0.5f) / stripes - 0.5f)));

    /// <summary>Runs along X.</summary>
    public static Model Fence(float length, Color color) => Model.Of(
        Post(0.42f, color).Row(3, x: length / 2), Block(length, 0.06f, 0.04f, color.Shaded(1.1f)).At(y: 0.3f)).WithoutUnderside();
}
