namespace ZoClient.UI.Play;

/// <summary>The menu of the play screen, with the button that saves the world and leaves it.</summary>
public sealed partial class PlaySettingPanel : BasePanel
{
    private const float SheetWidth = 360;

    public Node? panel;

    private ZoButton SaveThenExitBtn = null!;

    internal static Node Layout(PlaySettingPanel panel) =>
        PanelSheet("菜单",
                panel.SaveThenExitBtn = PrimaryButton("保存并退出").As<ZoButton>(),
                BackButton("继续游戏").Named("BackBtn"))
            .Width(SheetWidth);

    protected override void Init()
    {
        panel ??= this.Node();
        SaveThenExitBtn.OnButtonClicked = _ => SaveThenExit();
    }

    /// <summary>Leaving takes a moment while the server saves; the button is not pressed twice.</summary>
    private void SaveThenExit()
    {
        SaveThenExitBtn.btnImg.Interactable = false;
        RoomClient.SaveThenExit();
    }
}
