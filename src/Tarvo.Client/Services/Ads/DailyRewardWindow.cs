/*
 * Offers a revive coin for a watched ad and shows how many coins the player holds. Layout builds
 * the window hidden and fills the control fields, Created wires the buttons, and Open and Close
 * only switch the owner's active state. OnSure either pays at once or starts an ad and pays after
 * it.
 */
namespace ZoClient.Services;

/// <summary>The start screen's offer of a revive coin for a watched ad.</summary>
public sealed class DailyRewardWindow : Component
{
    private const float SheetWidth = 420;

    public ZoButton closeBtn = null!;
    public ZoButton sureBtn = null!;
    public Label reviveCoinNow = null!;
    private bool m_IsRewardOk;

    private ZoButton sheetCloseBtn = null!;

    public static DailyRewardWindow Create() => Widget<DailyRewardWindow>(Layout);

    public bool IsOpen => Owner.IsActive;

    public void Open() => Owner.IsActive = true;

    public void Close() => Owner.IsActive = false;

    /// <summary>Offline, or with ads off, every press earns a coin.</summary>
    public void OnSure()
    {
        var counters = GlobalCfg.Current.PersistentCfg;
        if (AdController.Instance.IsNoAd())
        {
            counters.ReviveCoins++;
            GlobalCfg.SaveCfg();
            return;
        }

        // Cleared before each ad; otherwise a true left by an earlier ad would earn a coin for one
        // that was closed too soon.
        m_IsRewardOk = false;
        AdController.Instance.ShowRewardAd(
            valid => m_IsRewardOk = valid,
            () => { },
            () =>
            {
                // The coin is paid at the close, not when the reward arrives, so an ad that ends
                // without a valid reward gets the tip and leaves the count alone.
                if (!m_IsRewardOk)
                {
                    UIManager.instance.ShowTip("领取奖励失败");
                    return;
                }

                counters.ReviveCoins++;
                GlobalCfg.SaveCfg();
            });
    }

    /// <summary>Wired on the copy in the scene: a handler made on the template would close the template.</summary>
    protected override void Created()
    {
        closeBtn.OnButtonClicked = _ => Close();
        sheetCloseBtn.OnButtonClicked = _ => Close();
        sureBtn.OnButtonClicked = _ => OnSure();
    }

    /// <summary>
    /// Rebuilt from the stored count here, so neither coin path in OnSure has to refresh the label.
    /// </summary>
    protected override void Frame() => reviveCoinNow.Text =
        $"{GlobalCfg.GetText("现有复活币")} {GlobalCfg.Current.PersistentCfg.ReviveCoins}";

    /// <summary>
    /// Assigns the fields while building; a button left out here would stay null and make Created
    /// throw.
    /// </summary>
    private static Node Layout(DailyRewardWindow window) => Overlay(
        Box(Theme.Scrim).Fill(),
        Sheet("每日奖励",
                Label("daily_reward_text"),
                Label().As<DailyRewardRemainText>(remain => remain.text = remain.Owner.Require<Label>()),
                window.reviveCoinNow = Label(),
                Footer(
                    window.sureBtn = PrimaryButton("领取").As<ZoButton>(),
                    window.closeBtn = Button("关闭").As<ZoButton>()))
            .Set(sheet => window.sheetCloseBtn = sheet.CloseButton.Hint("关闭").As<ZoButton>())
            .Width(SheetWidth)).Hidden();
}
