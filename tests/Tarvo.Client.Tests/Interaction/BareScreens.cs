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

    public static void EquipPile() => Templates.Register(
        PlaceItem.DropItemRoot, () => Tarvo.Art.PlaceItemModels.Build(PlaceItem.DropItemRoot).AsPile());

    /// <summary>What the play screen does for movement and the camera.</summary>
    private sealed class Controls : ClientComponent, ICenterController
    {
        private DesktopPlayPanelActor? actor;

        public Actor? GetControlActor() => actor;

        public ZoJoystick? GetJoystick() => null;

        public DragArea? GetDragArea() => null;

        protected override void Started()
        {
            actor = new DesktopPlayPanelActor(Guid.NewGuid().ToString(), ClientMgr.Instance.Loader!.ActorMgr);
            this.OnCenterControllerStart();
        }

        protected override void Destroyed()
        {
            actor?.Destroy();
            base.Destroyed();
        }

        protected override void Frame()
        {
            actor?.Update((int)MathF.Round(Stage.DeltaTime * 1000), Stage.FrameCount);
            this.OnCenterControllerUpdate();
        }
    }
}
