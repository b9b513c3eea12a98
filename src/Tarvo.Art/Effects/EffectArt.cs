namespace Tarvo.Art;

/// <summary>Shots, marks on the ground, fireworks and the materials of effects.</summary>
public static class EffectArt
{
    public static void Register()
    {
        Projectiles.Register();
        Marks.Register();
        Materials.Register();
    }
}
