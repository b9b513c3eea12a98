/*
 * Builds the signal dish, the rocket with its engine effects, and the ground fog of the launch.
 * The rocket carries its jet, flames, smoke, light and sound in one inactive child, which other
 * code can find by its public name and switch on. That child is turned upside down at the nozzle,
 * so its contents are laid out as if the exhaust rose. The fog is a separate object, so it stays
 * behind when the rocket moves.
 */
using static Tarvo.Art.Fittings;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The two great works of the game: the dish that calls home and the rocket that goes there.</summary>
internal static class Landmarks
{
    /// <summary>The child of the rocket that the ending switches on.</summary>
    public const string TrailsName = "Trails";

    /// <summary>
    /// Shared by the rim of the main nozzle and the origin of the trails, so the jet stays attached
    /// to the engine when this changes.
    /// </summary>
    private const float NozzleHeight = 0.3f;

    /// <summary>
    /// The panels lean 12 degrees to match the base, whose walls draw in by about 0.17 over a
    /// height of 0.8. The legs are scaled after they are placed, so their feet move in too, from
    /// 2.1 to about 2.0. The reflector is tilted before it is given to the swing about the
    /// vertical, so it keeps its tilt as it sweeps.
    /// </summary>
    public static SceneObject SignalDish() => new Prop(Site.Centred,
            HexagonFloor(2, Stone),
            Taper(6, 1.3f, 1.1f, 0.8f, Alloy).Turned(y: 30),
            Prism(6, 1.16f, 0.1f, Orange).Turned(y: 30).At(y: 0.8f),
            Panel(0.6f, 0.2f, Crystal).LitAtNight().Turned(x: -12).At(0, 0.5f, 1.03f).Around(6),
            Taper(6, 0.62f, 0.36f, 1.4f, Steel).At(y: 0.9f),
            Model.Of(Rod(new(2.1f, 0, 0), new(0.35f, 1.8f, 0), 0.08f, Iron), Box(0.45f, 0.25f, 0.45f, Orange).At(x: 2.1f))
                .Turned(y: 90).Around(3).Scaled(0.95f),
            Box(0.7f, 0.55f, 0.35f, Navy).At(z: 1.75f),
            Monitor(0.55f, Energy).Turned(x: -25).At(0, 0.7f, 1.8f))
        .AlwaysMoving(Reflector().Turned(x: 38, y: -25), new(0, 2.4f, 0), Motions.Swing(Vector3.UnitY, 50, beats: 1))
        .With(Emitters.Lamplight(new(0, 1.3f, 2), Crystal, range: 5));

    /// <summary>It has no launch pad, because the whole object flies in the ending.</summary>
    public static SceneObject Rocket()
    {
        // Each hull section starts at the radius and height where the one below ends, such as 1.15
        // at 3, so edit both sides of a joint. Fin and booster are grouped to be turned and
        // repeated as one. The boosters reach down to 0 while the nozzle stops at 0.3, so the
        // rocket stands on its boosters.
        SceneObject rocket = new Prop(Site.Centred,
                Lathe(10, DarkIron, (0, 0.6f), (0.7f, NozzleHeight), (0.42f, 0.95f), (0.85f, 1)),
                Lathe(10, Alloy, (0.85f, 1), (1.12f, 2.2f), (1.15f, 3)),
                Lathe(10, Orange, (1.15f, 3), (1.14f, 3.4f)),
                Lathe(10, Alloy, (1.14f, 3.4f), (1.05f, 4.5f), (0.8f, 5.5f)),
                Lathe(10, Red, (0.8f, 5.5f), (0.42f, 6.35f), (0.05f, 6.9f), (0, 7.5f)),
                Gem(0.09f, 0.2f, Red).Glowing().At(y: 7.4f),
                Porthole().At(0, 4.45f, 0.98f).Around(3),
                Arch(0.55f, 1, Navy).Turned(x: 9).At(0, 1.5f, 1.02f),
                Model.Of(Slab(0.16f, Red, (0.8f, 1.1f), (2.1f, 0.4f), (1.95f, 1.6f), (1, 2.9f)), Booster().At(x: 1.95f))
                    .Turned(y: 90).Around(3))
            .With(Emitters.Lamplight(new(0, 2, 2.2f), Window, range: 5));
        // Being children of the rocket, the trails follow it through the flight.
        return rocket.WithChildren(Trails());
    }

    /// <summary>
    /// The origin is the ball joint on which the dish turns. The steel profile runs outwards for
    /// the back, the orange one folds over the rim, and the white one runs back in for the face;
    /// they share their end points. The three struts stand on the face and meet beneath the glowing
    /// feed.
    /// </summary>
    private static Model Reflector() => Model.Of(
        Ball(0.45f, DarkIron),
        Lathe(12, Steel, (0, 0.2f), (1.1f, 0.42f), (2.05f, 1.05f)),
        Lathe(12, Orange, (2.05f, 1.05f), (2.05f, 1.13f), (1.88f, 1.04f)),
        Lathe(12, White, (1.88f, 1.04f), (1.05f, 0.56f), (0, 0.46f)).Mottled(0.03f),
        Rod(new(0, 0.9f, 1.6f), new(0, 2.1f, 0), 0.04f, Iron).Around(3),
        Gem(0.2f, 0.5f, Energy, sides: 6).Glowing().At(y: 2.2f));

    /// <summary>
    /// Built lying flat, then tipped by 84 degrees to face forwards. The 6 degrees short of upright
    /// leave it looking slightly up, roughly as the narrowing hull does.
    /// </summary>
    private static Model Porthole() =>
        Model.Of(Prism(8, 0.4f, 0.12f, Navy), Disc(0.29f, Crystal, 8).Glowing(0.2f).LitAtNight().At(y: 0.13f)).Turned(x: 84);

    /// <summary>
    /// Rises from 0 and closes at 2.35. As in the hull, neighbouring sections repeat the point
    /// where they join.
    /// </summary>
    private static Model Booster() => Model.Of(
        Lathe(8, DarkIron, (0, 0), (0.4f, 0), (0.2f, 0.35f)),
        Lathe(8, Alloy, (0.2f, 0.35f), (0.34f, 0.6f), (0.34f, 1.7f)),
        Lathe(8, Orange, (0.34f, 1.7f), (0.2f, 2.1f), (0, 2.35f)));

    private static SceneObject Trails()
    {
        // The half turn about x makes local up point down from the nozzle: the jet's tip at 3 ends
        // at 0.3 - 3 = -2.7 in the rocket's space. The child starts inactive, so nothing in it
        // shows until it is switched on.
        var trails = new SceneObject(TrailsName) { IsActive = false }.At(y: NozzleHeight).Turned(x: 180);
        // The clip is made to end where it began, which lets it loop without a click. Switching
        // the child on is not meant to start the sound; it has to be played by a separate call.
        trails.Add(new SoundSource { Sound = RocketRoar.Make(), Loops = true, Range = 60, PlaysWhenEnabled = false });
        return trails.WithChildren(
            Lathe(8, White, (0.5f, 0), (0.62f, 0.6f), (0, 3)).FadingUpTo(Fire).Glowing().ToObject("Jet"),
            Emitters.Firelight(Vector3.UnitY, range: 10, intensity: 2.5f),
            new SceneObject("Flames").With(Exhaust(Material.Spark, null, Amber, seconds: 0.8f)),
            new SceneObject("Smoke").At(y: 2)
                .With(Exhaust(Material.Lit with { Blend = Blend.Alpha }, Meshes.Ball, White, seconds: 2.5f)));
    }

    /// <summary>
    /// The cloud that the launch raises on the ground: puffs that roll out from the pad and swell as they settle, long
    /// after the rocket has gone.
    /// </summary>
    public static SceneObject LaunchFog() => new SceneObject("EndFog").WithChildren(
        new SceneObject("Billow").At(y: 0.2f).With(new ParticleEmitter
        {
            Material = Material.Lit with { Blend = Blend.Alpha },
            Mesh = Meshes.Ball,
            Loops = true,
            Burst = 16,
            Rate = 24,
            Lifetime = 6,
            Speed = 5,
            Drag = 0.7f,
            Spread = 88,
            Radius = 1.2f,
            Acceleration = new Vector3(0, 0.15f, 0),
            StartSize = 1.6f,
            Growth = (0.7f, 2.6f),
            StartColor = Smoke.WithAlpha(0.6f),
            EndColor = Smoke.WithAlpha(0),
        }));

    /// <summary>
    /// Flames and smoke share this setup and differ in material, mesh, colour and lifetime. At the
    /// same rate the lifetime sets the density: 22 * 0.8 is about 18 flames alive at once, and 22 *
    /// 2.5 is 55 puffs of smoke.
    /// </summary>
    private static ParticleEmitter Exhaust(Material material, Mesh? mesh, Color color, float seconds) => new()
    {
        Material = material,
        Mesh = mesh,
        Loops = true,
        Rate = 22,
        Lifetime = seconds,
        Speed = 5,
        Drag = 0.8f,
        Spread = 16,
        Radius = 0.35f,
        StartSize = 1.7f,
        Growth = (0.5f, 1),
        StartColor = color,
    };
}
