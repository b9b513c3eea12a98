/*
 * Builds the node tree of the play screen and stores in the panel's fields the controls that its
 * other methods use. Layout makes the templates, the menus and the orders, then puts the drag area
 * and the pinned blocks into one overlay. Team, Menus, Target and CommandLine fill fields while
 * they build their nodes, so those fields must not be read before Layout has run.
 */
namespace ZoClient.UI.Panels;

// The world fills the screen; the controls keep to its edges.
public sealed partial class DesktopPlayPanel
{
    private const float SelfPortraitSize = 72;
    private const float MemberPortraitSize = 44;
    private const float LogWidth = 380;

    /// <summary>The colonist's bars with their names before them.</summary>
    private const float PropsWidth = 236;

    /// <summary>Whole lines and the plate's padding, so that scrolled to its newest line the log shows no line cut in half.</summary>
    private const float LogHeight = LogLines * ZoTextLine.LineHeight + 2 * Theme.CardPadding;

    /// <summary>
    /// LogHeight is computed from this, so raising it from 3 to 4 makes the log one LineHeight
    /// taller.
    /// </summary>
    private const int LogLines = 3;
    private const float CardWidth = 420;

    /// <summary>Below the line where errors are shown and the tips under the menu bar, so that neither hides it.</summary>
    private const float BackButtonTop = 184;

    private SelfIconComp SelfIcon = null!;
    private SelfPropPanel PropPanel = null!;
    private SceneObject MemberListContent = null!;
    private TextField CommandInput = null!;

    /// <summary>The line around <see cref="CommandInput"/>; inactive while closed.</summary>
    private SceneObject commandLine = null!;
    private SceneObject TargetPanelRoot = null!;
    private DragArea dragArea = null!;
    private LogLinesPanel logLinePanel = null!;
    private ZoButton SettingBtn = null!, InputBtn = null!, BuildingBtn = null!, ResearchBtn = null!;
    private ZoButton MapBtn = null!, TeamBtn = null!, SendInputBtn = null!, backBindBtn = null!, closeInputBtn = null!;
    private SceneObject MemberListItem = null!;
    private SceneObject MultiSelectInfoPanel = null!;

    internal static Component Layout(DesktopPlayPanel panel)
    {
        panel.MemberListItem = RowTemplate(() => TeamMemberComp.Create<ListMemberIconComp>(MemberPortraitSize));
        // A missing template throws here, while the panel is being built, instead of leaving the
        // field null for later use.
        panel.MultiSelectInfoPanel = Templates.Load(Panels.MultiSelectInfoPanel.Path)
            ?? throw new InvalidOperationException("The card of several targets has no template.");
        // The guide button is created first because Menus places it in its row. Its Above and
        // Below can be set only after both the menus and the orders exist, which is why they are
        // built before the overlay.
        var guide = GuideBtn.Create();
        var (menus, orders) = (Menus(panel, guide), Orders());
        (guide.Above, guide.Below) = (menus, orders);
        return Overlay(
            panel.dragArea = DragArea.Create(),
            Team(panel).Pin(Anchor.TopLeft),
            menus.Pin(Anchor.TopRight),
            Target(panel).Pin(Anchor.Bottom),
            orders.Pin(Anchor.BottomRight),
            CommandLine(panel).Pin(Anchor.BottomLeft),
            (panel.backBindBtn = Button("回到角色").As<ZoButton>()).Node().Pin(Anchor.Top, BackButtonTop).Hidden());
    }

    /// <summary>
    /// The member row starts empty. Set hands over the row's node so that its owner can be kept as
    /// MemberListContent without breaking up the expression.
    /// </summary>
    private static Node Team(DesktopPlayPanel panel) => Column(Gap.Tight,
        Plate(Row(
            (panel.SelfIcon = TeamMemberComp.Create<SelfIconComp>(SelfPortraitSize)).Node(),
            (panel.PropPanel = SelfPropPanel.Create()).Node().Width(PropsWidth))),
        Row(Gap.Tight).Set(members => panel.MemberListContent = members.Owner),
        MemberBtnList.Create().Node(),
        EquipDurationDisplay.Create().Node(),
        PlayerModeBtn.CreateRow());

    /// <summary>
    /// The out arguments fill the panel's button fields while the row is being put together. The
    /// guide button comes from Layout, which still needs it afterwards.
    /// </summary>
    private static Node Menus(DesktopPlayPanel panel, GuideBtn guide) => Column(Gap.Tight,
        PlayClock.Create().Node().AlignSelf(Align.End),
        Plate(Row(Gap.Tight,
            MenuButton("队伍", out panel.TeamBtn),
            MenuButton("研究", out panel.ResearchBtn),
            MenuButton("地图", out panel.MapBtn),
            MenuButton("建造", out panel.BuildingBtn),
            MenuButton("命令", out panel.InputBtn),
            guide.Node(),
            MenuButton("菜单", out panel.SettingBtn))));

    /// <summary>
    /// The stack starts without children, and its owner is kept as TargetPanelRoot. The width is
    /// set on the stack alone, so the button list above it is not bound to CardWidth.
    /// </summary>
    private static Node Target(DesktopPlayPanel panel) => Column(Gap.Tight,
        InteractiveBtnList.Create().Node().AlignSelf(Align.Center),
        Stack().Width(CardWidth).Set(root => panel.TargetPanelRoot = root.Owner));

    /// <summary>The colonist's fight and items above the area orders.</summary>
    private static Node Orders() => Column(Gap.Tight,
        AttackTargetRoot.Create().Node().AlignSelf(Align.End),
        Row(Gap.Tight, NoTargetButtonRoot.Create().Node(), AttackButton.Create().Node()).AlignSelf(Align.End),
        Plate(Heading("批量操作"), MultiSelectButtonMenu.Create().Node()).AlignSelf(Align.End));

    /// <summary>
    /// Hidden applies to the plate with the input and its two buttons, not to the column, so the
    /// log stays visible while the line is closed. The plate's owner becomes commandLine, which
    /// OpenCommandLine and CloseCommandLine switch on and off.
    /// </summary>
    private static Node CommandLine(DesktopPlayPanel panel) => Column(Gap.Tight,
        (panel.logLinePanel = LogLinesPanel.Create()).Node().Size(LogWidth, LogHeight),
        Plate(Row(Gap.Tight,
            (panel.CommandInput = TextField("输入命令")).Grow(),
            (panel.SendInputBtn = PrimaryButton("发送").Small().As<ZoButton>()).Node(),
            (panel.closeInputBtn = IconButton(Symbol.Close, "关闭").Small().As<ZoButton>()).Node()))
            .Width(LogWidth).Hidden().Set(line => panel.commandLine = line.Owner));

    /// <summary>
    /// Returns the node for the layout and passes the button out, so that one call can serve both
    /// the row and the panel's field.
    /// </summary>
    private static Node MenuButton(string key, out ZoButton button)
    {
        button = Button(key).Small().As<ZoButton>();
        return button.Node();
    }
}
