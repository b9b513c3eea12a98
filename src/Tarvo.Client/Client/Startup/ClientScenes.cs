namespace ZoClient;

/// <summary>The game's two scenes.</summary>
public static class ClientScenes
{
    public const string Start = "Scenes/StartScene";
    public const string Play = "Scenes/ClientScene";

    private const string StartScenery = "prefabs/StartScenery";
    private const float ErrorBoxWidth = 620;

    /// <summary>The scenes, with the menus that lead through them.</summary>
    public static void Register()
    {
        Stage.RegisterScene(Start, BuildStartScene);
        Stage.RegisterScene(Play, BuildPlayScene);
        MenuTemplates.Register();
    }

    private static void BuildStartScene()
    {
        Templates.Load(StartScenery)?.Instantiate();
        GameCanvas.Create();
        new SceneObject(nameof(StartSceneLoader)).Add<StartSceneLoader>();
    }

    private static void BuildPlayScene()
    {
        new SceneObject("FollowCamera").With<Camera>().With<CameraFollow>();
        new SceneObject("DayNight").Add<DayNightMgr>();
        var errorBox = ErrorBox();
        GameCanvas.Create().Add(errorBox);
        new SceneObject(nameof(ClientLoader)).Add<ClientLoader>(loader => loader.LogText = errorBox);
    }

    private static Label ErrorBox() => Note().Named("LogText").Plain().Outlined().Tint(Theme.Danger)
        .Width(ErrorBoxWidth).Pin(Anchor.Top, (float)Gap.Section);
}
