namespace ZoClient.UI;

/// <summary>
/// A play screen with only the player's controls and the menu button, for as long as the real one has no template. It
/// gives way to any template registered for the play screen, before or after it.
/// </summary>
public static class PlayScreenStandIn
{
    private const string Path = "UI/" + nameof(DesktopPlayPanel);

    public static void Register()
    {
        if (!Templates.Has(Path))
            PanelTemplates.Register<DesktopPlayPanel>(Layout);
    }

    private static Node Layout(DesktopPlayPanel panel) => Overlay(
        DragArea.Create().As<StandInControls>(),
        IconButton(Symbol.Plus, "菜单").Pin(Anchor.TopRight).As<OpensPlayMenu>());

    /// <summary>Walking and the camera.</summary>
    private sealed class StandInControls : ClientComponent, ICenterController
    {
        private DesktopPlayPanelActor? actor;

        public Actor? GetControlActor() => actor;

        public ZoJoystick? GetJoystick() => null;

        public DragArea? GetDragArea() => Owner.Get<DragArea>();

        protected override void Started()
        {
            if (ClientMgr.Instance.Loader is { } loader)
                actor = new DesktopPlayPanelActor("DesktopPlayPanelActor-" + Guid.NewGuid(), loader.ActorMgr);
            this.OnCenterControllerStart();
        }

        protected override void Frame()
        {
            if (UIManager.instance.GetCurrentPanel<DesktopPlayPanel>() is { IsReady: true })
                this.OnCenterControllerUpdate();
        }

        protected override void Destroyed()
        {
            this.OnCenterControllerDestroy();
            actor?.Destroy();
            base.Destroyed();
        }
    }

    private sealed class OpensPlayMenu : Component
    {
        protected override void Started() => this.Node().Clicked += _ => UIManager.instance.GotoPanel<PlaySettingPanel>();
    }
}
