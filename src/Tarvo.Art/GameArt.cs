namespace Tarvo.Art;

/// <summary>Everything that the game shows and plays, by resource path.</summary>
public static class GameArt
{
    /// <summary>Names every model, picture and sound; each is made when it is first asked for.</summary>
    public static void Register()
    {
        WorldArt.Register();
        FigureArt.Register();
        GearArt.Register();
        BuildingPictures.Register();
        EffectArt.Register();
        IconArt.Register();
    }
}
