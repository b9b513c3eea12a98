namespace ZoClient;

/// <summary>The game's two scenes.</summary>
public static class ClientScenes
{
    public const string Start = "Scenes/StartScene";
    public const string Play = "Scenes/ClientScene";

    private const string StartScenery = "prefabs/StartScenery";
    private const float ErrorBoxWidth = 620;

    private static bool hasPlayed;

    /// <summary>The scenes, with the menus that lead through them.</summary>
    public static void Register()
    {
        Stage.RegisterScene(Start, BuildStartScene);
        Stage.RegisterScene(Play, BuildPlayScene);
        MenuTemplates.Register();
    }

    private static void BuildStartScene()
    {
        if (hasPlayed)
            ReleaseWorldMemory();
        Templates.Load(StartScenery)?.Instantiate();
        GameCanvas.Create();
        new SceneObject(nameof(StartSceneLoader)).Add<StartSceneLoader>();
    }

    private static void BuildPlayScene()
    {
        hasPlayed = true;
        new SceneObject("FollowCamera")
            .With<Camera>(camera => camera.Layers = LayerSet.All.Except(FacePanel.FaceLayer)).With<CameraFollow>();
        FacePanel.CreateFaceCamera();
        new SceneObject("DayNight").Add<DayNightMgr>();
        var errorBox = ErrorBox();
        GameCanvas.Create().Add(errorBox);
        new SceneObject(nameof(ClientLoader)).Add<ClientLoader>(loader => loader.LogText = errorBox);
    }

    /// <summary>
    /// The world just left is gone once the frame that builds the start screen ends: its server has stopped and its
    /// scene and the client's records of it are let go. Its objects filled most of the managed heap, which the
    /// collector would otherwise give back to the system only bit by bit over the following minute, so that the
    /// next world would start on top of the last one's memory; and its threads leave freed native memory in the C
    /// library's arenas, which the allocator would keep for good.
    /// </summary>
    private static void ReleaseWorldMemory()
    {
        Stage.FrameEnding += Collect;

        static void Collect()
        {
            Stage.FrameEnding -= Collect;
            FreedMemory.HandBack();
        }
    }

    private static Label ErrorBox() => Note().Named("LogText").Plain().Outlined().Tint(Theme.Danger)
        .Width(ErrorBoxWidth).Pin(Anchor.Top, (float)Gap.Section);
}
