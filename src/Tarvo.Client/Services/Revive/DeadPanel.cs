namespace ZoClient.UI.Panels;

/// <summary>Shown when the whole team is dead: revive the player's colonist, by an ad or a coin, or leave.</summary>
public sealed partial class DeadPanel : BasePanel
{
    private const float ReviveClickGap = 2;
    private const float CircleFactor = 0.02f;

    public ZoButton exit = null!;
    public ZoButton reanimate = null!;
    public DirectReanimateBtn instantReviveBtn = null!;

    /// <summary>Leaving is the one way out: the world is saved first.</summary>
    public override void OnEsc() => RoomClient.SaveThenExit();

    public static void SendReanimateMsg() => Revival.Send(RoomClient.UserRef?.BindEntityUuid, grave: null);

    protected override void Init()
    {
        exit.OnButtonClicked = _ => OnEsc();
        reanimate.OnButtonClicked = _ => Revival.AdRevive(SendReanimateMsg);
        reanimate.ClickGap = ReviveClickGap;
        instantReviveBtn.btn.OnButtonClicked =
            _ => Revival.CoinRevive(RoomClient.UserRef?.BindEntityUuid, SendReanimateMsg);
    }

    /// <summary>The camera slowly circles the scene of the defeat.</summary>
    protected override void OnUpdate()
    {
        // Until the world is joined there is no camera to turn.
        if (CameraDisplayActor.CameraActorUuid is { } camera)
        {
            var turn = new InClientUpdateCamera { dy = Stage.DeltaTime * -CM.Setting.CameraTurnSpeed * CircleFactor };
            Client?.SendTo(camera, turn, ZoMessageType.IN_CLIENT_UPDATE_CAMERA, isOriginData: true);
        }

        base.OnUpdate();
    }
}
