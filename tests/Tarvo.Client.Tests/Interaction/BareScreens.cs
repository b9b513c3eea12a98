namespace Tarvo.Client.Tests.Interaction;

/// <summary>
/// Stands in for the loading and play screens while they have no layout of their own: the play screen gets only the
/// player's controls, so that keys and the wheel reach the world.
/// </summary>
internal static class BareScreens
{
    public static void Register()
    {
        if (!Templates.Has("UI/LoadedPanel"))
            PanelTemplates.Register<LoadedPanel>(_ => Widgets.Stack());
        if (!Templates.Has("UI/DesktopPlayPanel"))
            PanelTemplates.Register<DesktopPlayPanel>(_ => Widgets.Stack().Owner.Add(new Controls()));
    }

    /// <summary>Gives the model of a place item the client's components, as the game's art will.</summary>
    public static void Equip(string path) =>
        Templates.Register(path, () => Tarvo.Art.PlaceItemModels.Build(path).AsPlaceItem());

    /// <summary>What the play screen does for movement and the camera.</summary>
    private sealed class Controls : ClientComponent, ICenterController
    {
        public Actor? GetControlActor() => RoomClient.Actor;

        public ZoJoystick? GetJoystick() => null;

        public DragArea? GetDragArea() => null;

        protected override void Started() => this.OnCenterControllerStart();

        protected override void Frame() => this.OnCenterControllerUpdate();
    }
}
