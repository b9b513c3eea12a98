/*
 * Lays the drag area, the end button and the launch question over one another. Each is kept in a
 * field because the other half of the class drives it: Init wires the launch button, and OnUpdate
 * reveals the end button once the launch has run for EndButtonDelay.
 */
namespace ZoClient.UI.Panels;

public sealed partial class EndAnimPanel
{
    private const float AskWidth = 460;

    private DragArea m_DragArea = null!;
    private ZoButton m_EndBtn = null!;
    /// <summary>
    /// The launch button's handler deactivates this window before the launch starts, so the
    /// question cannot be confirmed twice.
    /// </summary>
    private Node m_AskWindow = null!;
    private ZoButton m_SureBtn = null!;
    private ZoButton m_BackBtn = null!;

    internal static Component Layout(EndAnimPanel panel) => Overlay(
        panel.m_DragArea = DragArea.Create(),
        (panel.m_EndBtn = PrimaryButton("结束游戏").Named("EndButton").As<ZoButton>())
            .Node().Hidden().Pin(Anchor.Bottom, Theme.ScreenMargin * 4),
        panel.m_AskWindow = Sheet("乘坐起飞",
                Label("离开星球确认"),
                Footer(
                    (panel.m_BackBtn = Button("取消").Set(button => button.As<BackBtn>()).As<ZoButton>()).Node(),
                    (panel.m_SureBtn = PrimaryButton("发射").As<ZoButton>()).Node()))
            .WithoutClose().Width(AskWidth));
}
