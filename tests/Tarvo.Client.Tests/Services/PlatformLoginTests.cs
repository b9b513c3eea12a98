/*
 * Drives PlatformLoginPanel against a LocalLoginPlatform whose sheets the tests answer themselves.
 * A press of the login button opens the sign-in sheet, and a yes there sets the account and leads
 * to the age sheet, whose yes leads on to StartPanel. Other compliance codes are handed straight
 * to the panel.
 */
namespace Tarvo.Client.Tests.Services;

/// <summary>The local stand-in of the game platform: sign in or cancel, then the age check decides.</summary>
public sealed class PlatformLoginTests : IDisposable
{
    private readonly TestGame game = TestGame.AtStartPanel();
    private readonly LocalLoginPlatform platform = new();
    private readonly PlatformLoginPanel panel;

    public PlatformLoginTests()
    {
        // The panel reaches the platform through this static, so the test must put in the instance
        // whose Account it reads.
        ZoPlatformUtils.Platform = platform;
        panel = game.Open<PlatformLoginPanel>();
        game.Step();
    }

    public void Dispose()
    {
        ZoPlatformUtils.Platform = new LocalLoginPlatform();
        game.Dispose();
    }

    [Fact]
    public void A_cancelled_sign_in_fails_and_an_adult_reaches_the_start_panel_while_escape_does_nothing()
    {
        panel.OnEsc();
        Assert.Equal(typeof(PlatformLoginPanel), game.CurrentPanel);

        SignIn();
        Answer(false);
        Assert.Null(platform.Account);
        Assert.True(game.Ui.Shows(GlobalCfg.GetText("登录失败")));

        SignIn();
        Answer(true);
        Assert.NotNull(platform.Account);
        // The second yes answers the age sheet that followed the sign-in.
        Answer(true);
        game.WaitForPanel<StartPanel>();
    }

    [Fact]
    public void Each_compliance_code_does_its_own_thing()
    {
        SignIn();
        Answer(true);
        // Refusing the age check keeps the account, which is why the next press skips the sign-in
        // sheet.
        Answer(false);
        Assert.True(game.Ui.Shows(GlobalCfg.GetText("因年龄限制您无法游玩游戏")));
        Assert.NotNull(platform.Account);

        // Signed in already, the next press goes straight to the age check.
        SignIn();
        Assert.Equal(GlobalCfg.GetText("年龄确认"), Sheet().Owner.GetInChildren<Sheet>()!.Title.Text);
        Answer(false);

        // Code 1030 also drops the account, so the last round below has to answer both sheets
        // again.
        panel.OnCompliance(1030, "x");
        game.Step();
        Assert.True(game.Ui.Shows(string.Format(GlobalCfg.GetText("[{0}]防沉迷认证失败: {1}"), 1030, "x")));
        Assert.Null(platform.Account);

        panel.OnCompliance(1200, "");
        game.Step();
        Assert.True(game.Ui.Shows(GlobalCfg.GetText("平台数据请求异常")));
        // A code without a case of its own must leave the player on the login panel.
        panel.OnCompliance(9999, "");
        Assert.Equal(typeof(PlatformLoginPanel), game.CurrentPanel);

        SignIn();
        Answer(true);
        Answer(false);
        game.Ui.Click(GlobalCfg.GetText("登出"));
        Assert.Null(platform.Account);
        Assert.True(game.Ui.Shows(GlobalCfg.GetText("已登出")));
    }

    private void SignIn()
    {
        panel.loginBtn.OnButtonClicked!(default!);
        game.Step();
    }

    private LocalPlatformSheet Sheet() => Stage.Find<LocalPlatformSheet>() ?? throw new InvalidOperationException("No Sheet");

    private void Answer(bool yes)
    {
        Sheet().Answer(yes);
        game.Step(2);
    }
}
