/*
 * Turns buttons, keys and the mouse into camera changes by two routes. Held zoom and drags are
 * sent as CameraUpdateCmd events, while key turns, the wheel and the top view go as messages from
 * the control actor to the camera actor and are dropped without an actor. ProcessCameraInput polls
 * the input, so it has to run each frame.
 */
namespace ZoClient.Interaction;

public static partial class ICenterControllerExt
{
    private const float DegreesPerPixel = 0.3f;
    private const float ZoomSensitivity = 10;
    private const float HoldSensitivity = 5;

    /// <summary>For each frame of a held zoom button: the longer since its press, the faster.</summary>
    public static void OnZoomIn(this ICenterController controller, float lastDown) =>
        controller.SendEvent(new CameraUpdateCmd { Dr = -HeldZoom(lastDown) });

    /// <inheritdoc cref="OnZoomIn"/>
    public static void OnZoomOut(this ICenterController controller, float lastDown) =>
        controller.SendEvent(new CameraUpdateCmd { Dr = HeldZoom(lastDown) });

    public static void ProcessCameraInput(this ICenterController controller)
    {
        if (Input.RightDrag != Vector2.Zero)
            controller.Orbit(Input.RightDrag);

        var (actor, camera) = (controller.GetControlActor(), CameraDisplayActor.CameraActorUuid);
        var change = new InClientUpdateCamera { dy = KeyTurn(), dr = -MathF.Sign(Input.Wheel) };
        if (change.dy != 0 || change.dr != 0)
            actor?.SendTo(camera, change, ZoMessageType.IN_CLIENT_UPDATE_CAMERA, isOriginData: true);
        if (Input.WentDown(Key.T))
            actor?.SendTo(camera, 0, ZoMessageType.IN_CLIENT_SWITCH_CAMERA_TOP);
    }

    /// <summary>
    /// Expects lastDown on the clock of Stage.Time; 0.5 s after the press, a frame of 0.02 s gives
    /// 5 * 0.5 * 10 * 0.02 = 0.5.
    /// </summary>
    private static float HeldZoom(float lastDown) =>
        HoldSensitivity * (Stage.Time - lastDown) * ZoomSensitivity * Stage.DeltaTime;

    private static float KeyTurn()
    {
        // Q wins over E when both are held.
        var way = Input.IsHeld(Key.Q) ? 1 : Input.IsHeld(Key.E) ? -1 : 0;
        return way * Stage.DeltaTime * ClientMgr.Instance.Setting.CameraTurnSpeed;
    }

    private static void OnCameraDrag(this ICenterController controller, PointerEvent drag) =>
        controller.Orbit(drag.Delta);

    /// <summary>
    /// The axes cross over: 10 pixels along X give Dy = -3, and 10 along Y give Dx = -3.
    /// </summary>
    private static void Orbit(this ICenterController controller, Vector2 pixels) =>
        controller.SendEvent(new CameraUpdateCmd { Dx = -DegreesPerPixel * pixels.Y, Dy = -DegreesPerPixel * pixels.X });
}
