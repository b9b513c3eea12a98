using ZoClient.Display;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>
/// What flies from a weapon to its target, on the layer "Arrow" that rays ignore. Shots are small, bright and short,
/// so that a fight of many reads as a pattern of light and never hides the figures.
/// </summary>
internal static class Projectiles
{
    public const string Layer = "Arrow";
    public const string Bullet = "prefabs/Arrow/DefaultArrow";
    public const string Spell = "prefabs/Arrow/SpellArrow";
    public const string Melee = "prefabs/Arrow/MeleeArrow";
    public const string MeleeShooter = "prefabs/Arrow/DefaultMeleeShooter";

    public static void Register()
    {
        Templates.Register(Bullet, () => Bolt("DefaultArrow", Gem(0.04f, 0.22f, Yellow).Turned(x: 90).Glowing(), Amber, 0.06f));
        Templates.Register(Spell, () => Bolt("SpellArrow", Gem(0.09f, 0.16f, Rift, 5).Glowing(), Rift, 0.14f)
            .WithChildren(new SceneObject("Sparks").With(new ParticleEmitter
            {
                Loops = true,
                Rate = 30,
                Lifetime = 0.35f,
                Speed = 0.4f,
                Spread = 180,
                StartSize = 0.08f,
                StartColor = Rift,
            })));
        Templates.Register(Melee, () => Arrowed(new SceneObject("MeleeArrow").With<MeleeArrow>()));

        // A blow flies unseen from the striker's chest to its target; the shooter stays with the body, off the layer.
        Templates.Register(MeleeShooter, () => new SceneObject("DefaultMeleeShooter").With(Shooter(Melee)));
    }

    /// <summary>Fires the projectile of <paramref name="path"/> from the weapon's child "ArrowStart".</summary>
    public static DefaultShooter Shooter(string path) => new() { arrowObj = Templates.Require(path) };

    /// <summary>The trail is a child of its own, so that it can be left to fade where the shot ends.</summary>
    private static SceneObject Bolt(string name, Model shape, Color glow, float width)
    {
        var trail = new SceneObject("Trail").With(new Trail { Seconds = 0.12f, Width = width, Tint = glow.WithAlpha(0.7f) });
        return Arrowed(shape.ToObject(name, Material.Unlit).WithChildren(trail).With(new DefaultArrow { trails = [trail] }));
    }

    private static SceneObject Arrowed(SceneObject shot)
    {
        shot.SetLayerRecursively(Layer);
        return shot;
    }
}
