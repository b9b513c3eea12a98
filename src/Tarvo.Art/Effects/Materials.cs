using ZoClient.Effects;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The looks that the client lays over models: building ghosts, the scaffold and the flash of a hit.</summary>
internal static class Materials
{
    public static void Register()
    {
        Assets.Register("Materials/Scaffolding", () => Ghost(Energy));
        Assets.Register("Materials/WrongScaffolding", () => Ghost(Red));
        Assets.Register("Materials/WireMaterial", () => new Material { Shading = Shading.Wireframe, Color = PaleWood });
        Assets.Register(BeAttackEffectPlayer.MaterialPath, () => Material.Lit with { Wash = 1, Color = White, Glow = 0.5f });
    }

    private static Material Ghost(Color color) => Material.Unlit with { Wash = 1, Color = color.WithAlpha(0.45f) };
}
