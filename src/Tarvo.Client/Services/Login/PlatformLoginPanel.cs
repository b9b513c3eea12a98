/*
 * Holds the player at a sign-in screen until both the login and the age check succeed. Init wires
 * the buttons; a login press runs ZoPlatformUtils.Login, whose result reaches OnLogin, and a
 * success there starts the check that answers in OnCompliance. Only code 500 opens StartPanel;
 * after other codes the player stays here and can press login again.
 */
namespace ZoClient.UI.Panels;

/// <summary>Signs the player in before the start screen; only a passed age check leads on.</summary>
public sealed partial class PlatformLoginPanel : BasePanel
{
    private const float TipSeconds = 1;
    private const float NoticeSeconds = 5;
    private const float TextWidth = 480;

    public ZoButton loginBtn = null!;
    public ZoButton logoutBtn = null!;

    internal static Node Layout(PlatformLoginPanel panel) => Overlay(
        Box(Theme.Sheet).Fill(),
        Column(Gap.Section,
                Banner(StartPanel.GameName).Outlined(),
                Label("platform_login_text").Centered(),
                Column(Gap.Normal,
                    panel.loginBtn = PrimaryButton("登录").As<ZoButton>(),
                    panel.logoutBtn = Button("登出").As<ZoButton>()))
            .Width(TextWidth));

    /// <summary>There is nothing beneath to go back to.</summary>
    public override void OnEsc()
    {
    }

    public void OnLogin(bool success)
    {
        if (!success)
        {
            UIManager.instance.ShowTip("登录失败", TipSeconds);
            return;
        }

        ZoPlatformUtils.Compliance(OnCompliance);
    }

    /// <summary>
    /// With the local platform, a yes to the age question arrives as 500 and a no as 1100.
    /// </summary>
    public void OnCompliance(int code, string extra)
    {
        switch (code)
        {
            case 500:
                UIManager.instance.GotoPanel<StartPanel>();
                break;
            case 1000 or 1001 or 1030 or 1050 or 9002:
                UIManager.instance.ShowTip(string.Format(GlobalCfg.GetText("[{0}]防沉迷认证失败: {1}"), code, extra), TipSeconds);
                // Without this, the next login press could find the account still signed in and
                // skip the sign-in.
                ZoPlatformUtils.Logout();
                break;
            case 1100:
                // The account is not signed out here, so with the local platform another login
                // press goes straight to the age question.
                UIManager.instance.ShowTip("因年龄限制您无法游玩游戏", NoticeSeconds);
                break;
            case 1200:
                UIManager.instance.ShowTip("平台数据请求异常", NoticeSeconds);
                break;
            default:
                EngineLog.Info("其他可选回调");
                break;
        }
    }

    protected override void Init()
    {
        // Done before the buttons are wired, so the platform has its client id and token by the
        // first login press.
        if (ZoPlatformUtils.IsPlatformLogin)
            ZoPlatformUtils.Init();
        loginBtn.OnButtonClicked = _ => ZoPlatformUtils.Login(OnLogin);
        logoutBtn.OnButtonClicked = _ =>
        {
            ZoPlatformUtils.Logout();
            UIManager.instance.ShowTip("已登出", TipSeconds);
        };
    }
}
