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
        Templates.Register(Melee, () => Arrowed(new SceneObject("MeleeArrow")));
        Templates.Register(MeleeShooter, () => Arrowed(new SceneObject("DefaultMeleeShooter")));
    }

    private static SceneObject Bolt(string name, Model shape, Color glow, float width) =>
        Arrowed(shape.ToObject(name, Material.Unlit).With(new Trail { Seconds = 0.12f, Width = width, Tint = glow.WithAlpha(0.7f) }));

    private static SceneObject Arrowed(SceneObject shot)
    {
        shot.SetLayerRecursively(Layer);
        return shot;
    }
}
