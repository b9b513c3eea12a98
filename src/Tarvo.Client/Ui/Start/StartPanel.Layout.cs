namespace ZoClient.UI.Panels;

public sealed partial class StartPanel
{
    public const string GameName = "Tarvo";

    private const float MenuWidth = 280;
    private const float MenuMargin = 72;

    private ZoButton ContinueBtn = null!;
    private ZoButton QuickSingleBtn = null!;
    private ZoButton DailyRewardBtn = null!;
    private ZoButton WorldListBtn = null!;
    private ZoButton SettingBtn = null!;
    private ZoButton ExitBtn = null!;
    private WorldQuickInitPanel QuickInitPanel = null!;
    private I18NText rewardText = null!;
    private ZoExceptionWindow exceptionWindow = null!;
    private WorldPasswordWindow passwordWindow = null!;
    private DailyRewardWindow DailyRewardWindow = null!;

    internal static Node Layout(StartPanel panel) => Overlay(
        Column(Gap.Section,
                Banner().Saying(GameName).Outlined(),
                Column(Gap.Normal,
                    panel.ContinueBtn = Button("继续游戏").As<ZoButton>(),
                    panel.QuickSingleBtn = Button("快速开始").As<ZoButton>(),
                    panel.WorldListBtn = Button("世界列表").As<ZoButton>(),
                    panel.DailyRewardBtn = Button("更多模式")
                        .Set(button => panel.rewardText = button.Label.As<I18NText>()).As<ZoButton>(),
                    panel.SettingBtn = Button("设置").As<ZoButton>(),
                    panel.ExitBtn = Button("退出游戏").As<ZoButton>()))
            .Width(MenuWidth).Pin(Anchor.Left, MenuMargin),
        UnwritableLine(panel),
        panel.QuickInitPanel = WorldQuickInitPanel.Create(),
        panel.DailyRewardWindow = DailyRewardWindow.Create(),
        panel.exceptionWindow = ZoExceptionWindow.Create(),
        panel.passwordWindow = WorldPasswordWindow.Create());
}
