namespace ZoClient.Display;

/// <summary>The two looks of a building that is planned but not built: glassy blue where it fits, red where not.</summary>
public static class ScaffoldingMaterials
{
    public const string Fits = "Materials/Scaffolding";
    public const string DoesNotFit = "Materials/WrongScaffolding";

    private const float Alpha = 0.55f;

    public static void Register()
    {
        Assets.Register(Fits, () => Ghost(Theme.Info));
        Assets.Register(DoesNotFit, () => Ghost(Theme.Danger));
    }

    private static Material Ghost(Color color) =>
        Material.Lit with { Blend = Blend.Alpha, Wash = 1, Color = color.WithAlpha(Alpha) };
}
