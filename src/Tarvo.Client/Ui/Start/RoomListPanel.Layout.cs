namespace ZoClient.UI.Panels;

public sealed partial class RoomListPanel
{
    private const float SheetWidth = 640;
    private const float SheetHeight = 520;

    private ZoButton JoinBtn = null!;
    private ZoButton DeleteBtn = null!;
    private ZoButton NewWorldBtn = null!;
    private Node ListContent = null!;
    private SceneObject ListItem = null!;
    private WorldPasswordWindow passwordWindow = null!;

    internal static Node Layout(RoomListPanel panel)
    {
        panel.ListItem = RowTemplate(RoomListItem.Create);
        return Overlay(
            PanelSheet("世界列表",
                Scroll(panel.ListContent = Column(Gap.Tight).WhenEmpty("还没有世界")).Grow(),
                Footer(
                    BackButton().Named("BackBtn"),
                    panel.NewWorldBtn = Button("新建世界").As<ZoButton>(),
                    panel.DeleteBtn = DangerButton("删除").As<ZoButton>(),
                    panel.JoinBtn = PrimaryButton("进入").As<ZoButton>()))
                .Size(SheetWidth, SheetHeight),
            panel.passwordWindow = WorldPasswordWindow.Create());
    }
}
