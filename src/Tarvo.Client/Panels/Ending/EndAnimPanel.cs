namespace ZoClient.UI.Panels;

/// <summary>
/// The rocket's launch and the end of the game: once confirmed, the team boards, the camera rides the rocket as it
/// climbs ever faster, and after a while a button saves and leaves the world.
/// </summary>
public sealed partial class EndAnimPanel : BasePanel, ICenterController
{
    /// <summary>The top climbing speed, in units per second.</summary>
    public const float EndSpeed = 1;

    /// <summary>Seconds to reach the top speed.</summary>
    public const float LaunchDuration = 10;

    /// <summary>Seconds after the launch at which the end button shows.</summary>
    public const float EndButtonDelay = 20;

    public const string TrailsName = "Trails";

    /// <summary>The cloud that the launch raises around the pad.</summary>
    public const string EndFogPath = "prefabs/EndFog";

    /// <summary>The glow with which the launch begins: everything bright blooms, less so as the rocket rises.</summary>
    private const float StartThreshold = 0;

    private EndAnimPanelModel m_Model = null!;
    private SceneObject? m_Rocket;
    private float m_StartTime;
    private Bloom? m_Bloom;
    private SceneObject? m_EndVolume;
    private SceneObject? m_EndFog;
    private bool m_IsControlling;

    protected override void Init()
    {
        m_Model = this.GetModel<EndAnimPanelModel>();
        m_Rocket = m_Model.rocketTsf;
        m_SureBtn.OnButtonClicked = _ =>
        {
            m_AskWindow.Owner.IsActive = false;
            StartAnim();
        };
    }

    public void StartAnim()
    {
        if (m_Rocket is not { } rocket)
            return;

        HideTeamMember();
        RoomClient.IsInEndAnim = true;
        if (CameraDisplayActor.BindPoint is { } follow)
        {
            follow.SetParent(rocket);
            follow.LocalPosition = Vector3.Zero;
        }

        m_StartTime = Stage.Time;

        // The rocket is art's: one without its trail still leaves, only without fire and sound.
        if (rocket.Children.FirstOrDefault(child => child.Name == TrailsName) is { } trails)
        {
            trails.IsActive = true;
            trails.Get<SoundSource>()?.Play();
        }
        else
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Find Trail");
        }

        m_EndFog = RaiseFog(rocket);
        m_EndVolume = new SceneObject("EndVolume");
        m_Bloom = m_EndVolume.Add(new Bloom { Threshold = StartThreshold });
        rocket.Get<AbsCanBeSelected>()?.HideSelectedDisplay();
        this.OnCenterControllerStart();
        m_IsControlling = true;
        m_EndBtn.OnButtonClicked = _ => RoomClient.SaveThenExit();
    }

    /// <summary>The fog lies on the ground under the rocket, in the rocket's own frame, and stays as it climbs.</summary>
    private static SceneObject? RaiseFog(SceneObject rocket)
    {
        if (Templates.Load(EndFogPath) is not { } template)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Load Prefab By Path {EndFogPath}");
            return null;
        }

        var fog = template.Instantiate(rocket.Parent);
        fog.LocalPosition = new Vector3(rocket.LocalPosition.X, 0, rocket.LocalPosition.Z);
        return fog;
    }

    /// <summary>The colonists of the team have boarded.</summary>
    public void HideTeamMember()
    {
        foreach (var uuid in RoomClient.UserRef?.TeamEntities.Keys ?? [])
        {
            if (ChunkDisplayActor.FindObject(uuid) is not { } member)
                continue;

            foreach (var renderer in member.GetAllInChildren<Renderer>())
                renderer.IsEnabled = false;

            // The name and bars above the colonist board with it.
            foreach (var bars in member.GetAllInChildren<ZoCanvas3D>())
                bars.Owner.IsActive = false;
        }
    }

    /// <summary>Units per second: rising evenly to the top speed over the launch.</summary>
    public float GetSpeed() => MathF.Min(SinceLaunch / LaunchDuration, 1) * EndSpeed;

    private float SinceLaunch => Stage.Time - m_StartTime;

    protected override void OnUpdate()
    {
        if (!RoomClient.IsInEndAnim || m_Rocket is not { IsDestroyed: false } rocket)
            return;

        rocket.LocalPosition += Vector3.UnitY * (GetSpeed() * Stage.DeltaTime);
        if (m_Bloom is { Threshold: < 1 } bloom)
            bloom.Threshold = MathF.Min(SinceLaunch / LaunchDuration, 1);

        if (SinceLaunch > EndButtonDelay && !m_EndBtn.Owner.IsActive)
            m_EndBtn.Owner.IsActive = true;

        if (m_IsControlling)
            this.OnCenterControllerUpdate();
    }

    /// <summary>Once the rocket has left there is no going back; before, Escape closes the question.</summary>
    public override void OnEsc()
    {
        if (!RoomClient.IsInEndAnim)
            base.OnEsc();
    }

    public Actor? GetControlActor() => RoomClient.Actor;

    public ZoJoystick? GetJoystick() => null;

    public DragArea? GetDragArea() => m_DragArea;

    protected override void Destroyed()
    {
        base.Destroyed();
        if (m_IsControlling)
            this.OnCenterControllerDestroy();
        m_EndVolume?.Destroy();
        if (m_EndFog is { IsDestroyed: false } fog)
            fog.Destroy();
        m_Model.rocketTsf = null;
        RoomClient.IsInEndAnim = false;
    }
}
