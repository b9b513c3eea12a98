namespace Tarvo.Art;

/// <summary>Badges over things in the world and the small pictures of the screens.</summary>
public static class IconArt
{
    public static void Register()
    {
        OperateIcons.Register();
        UiIcons.Register();
    }
}
