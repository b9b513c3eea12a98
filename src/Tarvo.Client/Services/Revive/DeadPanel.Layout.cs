namespace ZoClient.UI.Panels;

public sealed partial class DeadPanel
{
    private const float SheetWidth = 440;

    internal static Node Layout(DeadPanel panel) =>
        Sheet("你的队伍全军覆没",
                Label("dead_panel_text"),
                ReviveButtons(out panel.reanimate, out panel.instantReviveBtn),
                Footer(panel.exit = Button("保存并退出").As<ZoButton>()))
            .WithoutClose()
            .Width(SheetWidth)
            .Pin(Anchor.Bottom, Theme.ScreenMargin * 3);

    /// <summary>The ad revival with the seconds left of the gap between ads beside it, and the coin revival.</summary>
    internal static Node ReviveButtons(out ZoButton reanimate, out DirectReanimateBtn coins) => Column(Gap.Normal,
        Row(Gap.Normal,
            reanimate = PrimaryButton("复活").Grow().As<ZoButton>(),
            Label().Named("RemainTime").As<ReanimateRemainTimeComp>(remain => remain.text = remain.Owner.Require<Label>())),
        coins = DirectReanimateBtn.Create());
}
