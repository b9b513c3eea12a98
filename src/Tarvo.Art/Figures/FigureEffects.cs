using ZoClient.Display.SharedComp;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>
/// What a figure throws off as it starts a blow or a piece of work: a swish, a muzzle flash, chips of wood or stone.
/// Each is named after the kind of thing held ("no_weapon" for bare hands), a slash and the state, which is how a
/// figure finds the effect for the clip that it starts. Most hang from the figure; a blade's swish rides the hand.
/// </summary>
internal static class FigureEffects
{
    private static readonly string[] Blows = ["attack1", "attack2", "attack3"];
    private static readonly string[] Spells = ["casting", "aoe_cast"];
    private static readonly string[] Held = ["no_weapon", "sword", "greatsword", "pistol", "rifle", "staff"];

    /// <summary>From the start of a sword's blow to a little after it lands, at the speed that it is played.</summary>
    private const float SwingSeconds = 0.52f;

    /// <summary>A great blade is longer, and it is swung more slowly.</summary>
    private const float GreatReach = 1.35f;
    private const float GreatSwingSeconds = 0.72f;

    /// <summary>About as long as a spell's wind-up at the speed that it is played.</summary>
    private const float WindUpSeconds = 1.2f;

    /// <summary>Work looks the same whatever is held.</summary>
    private static readonly (string State, Func<float, SceneObject> Make)[] Work =
    [
        ("cut_tree", height => Chips(height, Wood)),
        ("mining", height => Chips(height, Stone)),
        ("build", height => Dust(height, Sand)),
        ("harvest", height => Chips(height, Leaf)),
        ("watering", Drops),
    ];

    /// <summary>Where a blade's swish is sent out: this far past the guard, towards the tip.</summary>
    private const float SwishAlongBlade = 0.4f;

    /// <summary>Puts the effects of one figure, sized to its height, on it.</summary>
    public static SceneObject AddTo(SceneObject figure, float height)
    {
        var hand = figure.Find(Bones.HandR) ?? figure;
        foreach (var effect in For(height))
            effect.SetParent(effect.Name.Split('/') is [var held, var state] && IsBlade(held) && Blows.Contains(state) ? hand : figure);
        return figure;
    }

    private static bool IsBlade(string held) => held is "sword" or "greatsword";

    /// <summary>The effects of one figure, sized to its height.</summary>
    private static IEnumerable<SceneObject> For(float height)
    {
        foreach (var held in Held)
        {
            foreach (var blow in Blows)
                yield return Named($"{held}/{blow}", BlowOf(held, height));
            foreach (var spell in Spells)
                yield return Named($"{held}/{spell}", Glow(height));
            foreach (var (state, make) in Work)
                yield return Named($"{held}/{state}", make(height));
        }
    }

    private static SceneObject BlowOf(string held, float height) => held switch
    {
        "pistol" or "rifle" => Flash(height, held == "rifle" ? 1.3f : 1),
        // Sparks gather about the hands through the whole wind-up of a spell.
        "staff" => Glow(height, WindUpSeconds),
        "no_weapon" => Puff(height),
        "greatsword" => Swish(GreatReach, GreatSwingSeconds),
        _ => Swish(1, SwingSeconds),
    };

    private static SceneObject Named(string name, SceneObject effect)
    {
        effect.Name = name;
        return effect.With<EngineParticleEffect>();
    }

    /// <summary>An emitter that waits to be played, at a point in front of the figure, spraying forward.</summary>
    private static SceneObject InFront(float height, float up, float ahead, ParticleEmitter emitter)
    {
        emitter.PlaysWhenEnabled = false;
        emitter.IsEnabled = false;
        emitter.Duration = MathF.Max(emitter.Duration, 0.05f);
        var effect = new SceneObject("Effect").At(0, height * up, height * ahead);
        effect.LocalRotation = Rotations.FromEuler(90, 0, 0);
        return effect.With(emitter);
    }

    /// <summary>
    /// Pale streaks along the path of the blade. They are sent out from the blade all through the swing, from the
    /// wind-up to the moment the blow lands, and each stays about where it left it, so together they draw the arc.
    /// A burst from one spot at the start of the clip would be a single dot, gone before the blade comes down.
    /// </summary>
    private static SceneObject Swish(float reach, float seconds)
    {
        var effect = new SceneObject("Effect").At(0, -0.045f, 0.07f + SwishAlongBlade * reach);
        return effect.With(new ParticleEmitter
        {
            PlaysWhenEnabled = false,
            IsEnabled = false,
            Rate = 150,
            Duration = seconds,
            Lifetime = 0.28f,
            Speed = 0.25f,
            Spread = 180,
            Drag = 3,
            StartSize = 0.12f * reach,
            Growth = (1, 0.25f),
            StartColor = White.WithAlpha(0.9f),
            EndColor = Steel.WithAlpha(0),
            Variation = 0.3f,
        });
    }

    /// <summary>A small puff where the fist lands.</summary>
    private static SceneObject Puff(float height) => InFront(height, 0.55f, 0.3f, new ParticleEmitter
    {
        Burst = 10,
        Duration = 0.05f,
        Lifetime = 0.35f,
        Speed = 1.2f,
        Spread = 70,
        Drag = 4,
        StartSize = 0.12f,
        Growth = (0.6f, 1.4f),
        StartColor = PaleStone.WithAlpha(0.8f),
        Variation = 0.3f,
    });

    /// <summary>A hot flash at the muzzle.</summary>
    private static SceneObject Flash(float height, float size) => InFront(height, 0.6f, 0.45f * size, new ParticleEmitter
    {
        Burst = 16,
        Duration = 0.05f,
        Lifetime = 0.14f,
        Speed = 5,
        Spread = 18,
        StartSize = 0.18f * size,
        Growth = (1.2f, 0.2f),
        StartColor = Yellow,
        EndColor = Flame.WithAlpha(0),
        Variation = 0.3f,
    });

    /// <summary>Violet sparks that swirl up around the hands, held out in front of the chest.</summary>
    private static SceneObject Glow(float height, float seconds = 0.4f) => InFront(height, 0.6f, 0.25f, new ParticleEmitter
    {
        Rate = 60,
        Duration = seconds,
        Lifetime = 0.5f,
        Speed = 0.6f,
        Spread = 180,
        Radius = 0.15f,
        Acceleration = new Vector3(0, 1.5f, 0),
        StartSize = 0.08f,
        StartColor = Violet,
        EndColor = Energy.WithAlpha(0),
    });

    /// <summary>Chips that fly off the work and fall.</summary>
    private static SceneObject Chips(float height, Color color) => InFront(height, 0.35f, 0.45f, new ParticleEmitter
    {
        Burst = 12,
        Duration = 0.05f,
        Lifetime = 0.7f,
        Speed = 2.2f,
        Spread = 60,
        Acceleration = new Vector3(0, -7, 0),
        StartSize = 0.07f,
        Growth = (1, 0.8f),
        StartColor = color,
        Mesh = Meshes.Cube,
        Variation = 0.4f,
    });

    /// <summary>Dust kicked up where a builder works.</summary>
    private static SceneObject Dust(float height, Color color) => InFront(height, 0.15f, 0.45f, new ParticleEmitter
    {
        Burst = 10,
        Duration = 0.05f,
        Lifetime = 0.8f,
        Speed = 0.7f,
        Spread = 90,
        Drag = 1.5f,
        StartSize = 0.18f,
        Growth = (0.5f, 1.5f),
        StartColor = color.WithAlpha(0.6f),
    });

    /// <summary>Drops that fall from the can's spout.</summary>
    private static SceneObject Drops(float height) => InFront(height, 0.45f, 0.55f, new ParticleEmitter
    {
        Rate = 40,
        Duration = 0.6f,
        Lifetime = 0.5f,
        Speed = 1,
        Spread = 20,
        Acceleration = new Vector3(0, -6, 0),
        StartSize = 0.05f,
        StartColor = Glass,
    });
}
