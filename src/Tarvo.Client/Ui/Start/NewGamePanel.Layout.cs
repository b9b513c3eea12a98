/*
 * Builds the new-world form and hands its controls to the panel. The assignments inside the tree
 * in Layout fill the fields below while the nodes are made, which happens when the template is
 * instantiated and so before Init wires and fills them. Input and Switch wrap plain controls in
 * the ZoInputField and ZoToggle types that the rest of the class works with.
 */
namespace ZoClient.UI.Panels;

public sealed partial class NewGamePanel
{
    private const float SheetWidth = 720;

    private ZoInputField RoomName = null!;
    /// <summary>
    /// Two pairs of opposites: IsSingle with IsMultiple, and IsLocal with IsRemote. The panel's
    /// handlers switch one on when its partner goes off.
    /// </summary>
    private ZoToggle IsSingle = null!;
    private ZoToggle IsMultiple = null!;
    private ZoToggle IsLocal = null!;
    private ZoToggle IsRemote = null!;
    private ZoInputField Addr = null!;
    private ZoInputField Port = null!;
    private ZoInputField UserName = null!;
    private ZoInputField Password = null!;
    private ZoInputField Email = null!;
    private ZoInputField MapSeed = null!;
    private ZoInputField UserLoadRadius = null!;
    private ZoInputField EntityLoadRadius = null!;
    /// <summary>
    /// Saves the world and goes to the world list, while JoinWorldBtn saves it and enters it at
    /// once.
    /// </summary>
    private ZoButton CreateWorldBtn = null!;
    private ZoButton JoinWorldBtn = null!;

    internal static Node Layout(NewGamePanel panel) =>
        PanelSheet("新建世界",
                panel.RoomName = Input("世界名", nameof(RoomName)),
                Row(Gap.Wide,
                    panel.IsSingle = Switch("单人"),
                    panel.IsMultiple = Switch("多人"),
                    panel.IsLocal = Switch("本机开服"),
                    panel.IsRemote = Switch("加入他人")),
                Row(Gap.Wide,
                    Column(
                        panel.Addr = Input("房间地址", nameof(Addr)),
                        panel.Port = Input("端口", nameof(Port)),
                        panel.UserName = Input("用户名", nameof(UserName)),
                        panel.Password = Input("密码", nameof(Password), PasswordField())).Grow(),
                    Column(
                        panel.Email = Input("邮箱", nameof(Email)),
                        panel.MapSeed = Input("种子", nameof(MapSeed)),
                        panel.UserLoadRadius = Input("用户加载半径", nameof(UserLoadRadius)),
                        panel.EntityLoadRadius = Input("实体加载半径", nameof(EntityLoadRadius))).Grow()),
                Footer(
                    BackButton().Named("BackBtn"),
                    panel.CreateWorldBtn = Button("创建世界").As<ZoButton>(),
                    panel.JoinWorldBtn = PrimaryButton("进入").As<ZoButton>()))
            .Width(SheetWidth);

    /// <param name="name">Of the text field, after the panel's field.</param>
    private static ZoInputField Input(string captionKey, string name, TextField? field = null) =>
        Field(captionKey, (field ?? TextField()).Named(name)).As<ZoInputField>();

    private static ZoToggle Switch(string captionKey) => Toggle(captionKey).As<ZoToggle>();
}
