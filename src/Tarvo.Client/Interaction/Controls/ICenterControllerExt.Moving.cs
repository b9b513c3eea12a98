/*
 * Turns held keys or the joystick into movement requests for the server. Both ways take their
 * ground axes from the camera and pass through Move, which drops the request unless the ground
 * around the view centre is loaded and a free camera keeps to its range. Move then asks for manual
 * control where needed and sends the request. StopMoving skips those checks, so a stop can go out
 * even where a move would be refused.
 */
namespace ZoClient.Interaction;

public static partial class ICenterControllerExt
{
    /// <summary>A free camera this close to the end of its range may only come back.</summary>
    private const float RangeMargin = 1;

    /// <summary>
    /// Static, so all controllers share it; it spaces out the mode requests while movement repeats.
    /// </summary>
    private static readonly Cooldown ManualSwitch = new(seconds: 0.5f);

    private static readonly (Key Key, ControlDirection Direction)[] MoveKeys =
    [
        (Key.A, ControlDirection.LEFT), (Key.D, ControlDirection.RIGHT),
        (Key.W, ControlDirection.FORWARD), (Key.S, ControlDirection.BACK),
    ];

    private static void MoveByKeys(this ICenterController controller)
    {
        // Directions combine as flags: W and D together give FORWARD | RIGHT.
        var held = MoveKeys.Where(move => Input.IsHeld(move.Key))
            .Aggregate(ControlDirection.NONE, (all, move) => all | move.Direction);
        if (held != ControlDirection.NONE)
        {
            var (forward, right) = GroundAxes();
            controller.Move(new() { Dir = held, Forward = forward, Back = -forward, Left = -right, Right = right });
        }
        else if (MoveKeys.Any(move => Input.WentUp(move.Key)))
        {
            // Reached only once no movement key is held: letting go of W while D is down keeps
            // moving.
            controller.StopMoving();
        }
    }

    private static void MoveByStick(this ICenterController controller, Vector2 stick)
    {
        var (forward, right) = GroundAxes();
        // The stick's direction is already worked out here, so it travels as plain FORWARD and the
        // other axes stay unset.
        var direction = (stick.Y * forward + stick.X * right).Normalized();
        controller.Move(new() { Dir = ControlDirection.FORWARD, Forward = direction });
    }

    private static void StopMoving(this ICenterController controller) =>
        controller.Send(new() { Dir = ControlDirection.NONE });

    /// <summary>Where the top and the right of the screen lie on the ground.</summary>
    private static (Vector3 Forward, Vector3 Right) GroundAxes()
    {
        var forward = Camera.Main?.Owner.Forward.Flat().Normalized() ?? Vector3.Zero;
        // Right is forward turned a quarter on the ground: (0, 0, 1) gives (1, 0, 0). Without a
        // main camera both are zero.
        return (forward, new Vector3(forward.Z, 0, -forward.X));
    }

    private static void Move(this ICenterController controller, ToServerUserMoveControlReq request)
    {
        if (RoomClient.UserRef is not { } user || !IsGroundShownAround(user.ViewCenter))
            return;
        if (user.IsFreeCamera && !StaysInCameraRange(user, EntityActor.CalcDir(request)))
            return;

        TakeManualControl(user);
        controller.Send(request);
    }

    /// <summary>
    /// Needs each unit around the centre's own to be loaded; having no streamer counts as not
    /// loaded.
    /// </summary>
    private static bool IsGroundShownAround(Vector3 center) => ChunkDisplayActor.PlayerStreamer is { } streamer
        && ZoTools.DefaultNeighborGetter.Around(ZoTools.PosToUnit(center).xz()).All(streamer.IsLoaded);

    private static bool StaysInCameraRange(ClientUser user, Vector3 direction)
    {
        if (LocalDataActor.DataMgrForRead is not { } world || Shown.Entity(user.BindEntityUuid) is not { } colonist)
        {
            ZoEngineLogger.LogErrorEnqueue("BindEntity Is Null");
            return false;
        }

        // Inside the margin any direction passes; beyond it, a step of length one must not end
        // farther from the colonist. With a maximum of 20 and equal heights, at 19.5 a step
        // straight out reaches 20.5 and is refused, while one straight back reaches 18.5 and
        // passes.
        var distance = (user.ViewCenter - colonist.position).Flat().Length();
        return distance <= world.Config.MaxFreeCameraDistance() - RangeMargin
            || distance >= Vector3.Distance(user.ViewCenter + direction.Normalized(), colonist.position);
    }

    private static void TakeManualControl(ClientUser user)
    {
        // TryStart comes first, so the cooldown is spent even when the colonist is already under
        // manual control.
        if (ManualSwitch.TryStart() && !user.IsFreeCamera
            && Shown.Entity(user.BindEntityUuid) is { ControlState: not ControlState.Manual } colonist)
            SwitchModeCmdFactory.Request(colonist, ControlState.Manual);
    }

    private static void Send(this ICenterController controller, ToServerUserMoveControlReq request)
    {
        request.ControlUuid = RoomClient.UserRef?.uuid;
        // Each request gets an id of its own, stops included.
        request.PredictUuid = Guid.NewGuid().ToString();
        controller.GetControlActor()?.SendTo(
            ClientNetBridge.ClientNetBridgeUuid, request, ZoMessageType.TO_SERVER_USER_DIRECTION_MOVE_CONTROL,
            isOriginData: true);
    }
}
