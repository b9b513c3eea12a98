namespace ZoClient.Interaction;

/// <summary>A panel from which the player can move and turn the camera.</summary>
public interface ICenterController : ICanGetModel
{
    /// <summary>The actor that sends the moves and the camera changes.</summary>
    Actor? GetControlActor();

    ZoJoystick? GetJoystick();

    /// <summary>Where a left drag turns the camera; a right drag turns it anywhere.</summary>
    DragArea? GetDragArea();
}
