namespace ZoClient.Interaction;

/// <summary>The player's controls: keys and joystick for moving; keys, wheel and drags for the camera.</summary>
public static partial class ICenterControllerExt
{
    public static void OnCenterControllerStart(this ICenterController controller)
    {
        controller.GetJoystick()?.OnStickDrag += controller.MoveByStick;
        controller.GetJoystick()?.OnStickDragEnd += controller.StopMoving;
        controller.GetDragArea()?.OnDragging += controller.OnCameraDrag;
    }

    public static void OnCenterControllerDestroy(this ICenterController controller)
    {
        controller.GetJoystick()?.OnStickDrag -= controller.MoveByStick;
        controller.GetJoystick()?.OnStickDragEnd -= controller.StopMoving;
        controller.GetDragArea()?.OnDragging -= controller.OnCameraDrag;
    }

    /// <summary>For every frame in which the panel shows.</summary>
    public static void OnCenterControllerUpdate(this ICenterController controller)
    {
        if (controller.GetModel<DesktopPlayModel>().IsCommandInputShow)
            return;

        controller.MoveByKeys();
        controller.ProcessCameraInput();
    }
}
