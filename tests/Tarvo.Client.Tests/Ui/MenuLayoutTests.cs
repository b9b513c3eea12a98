/*
 * Walks through the start menu, the world list, the new-world form and the panels around them at
 * each language and window size given, and asks for layout faults on every screen. One game serves
 * the whole walk, so each step starts from the screen that the one before left open. The worlds
 * are saved before the relaunch, which brings them into the list.
 */
using Tarvo.Client.Tests.Panels;
using ZoClient.UI.Panels.UI_GlobalSettingPanel;
using ZoClient.UI.Panels.UI_PrivacyPanel;

namespace Tarvo.Client.Tests.Ui;

/// <summary>The screens around the start, filled with the longest names a world may have, fit in either language.</summary>
public sealed class MenuLayoutTests
{
    // Twenty characters, the longest that the quick sheet takes.
    private const string LongChinese = "一二三四五六七八九十一二三四五六七八九十";
    private const string LongEnglish = "Wwwwwwwwwwwwwwwwwwww";

    [Theory]
    [MemberData(nameof(LayoutWindows.UsualAndSmallest), MemberType = typeof(LayoutWindows))]
    public void Every_start_screen_fits_its_texts(string language, int width, int height)
    {
        using var game = TestGame.AtStartPanel(language);
        Screen.Resize(width, height);
        // Wide Chinese characters, wide Latin letters and a single character, each world on a port
        // of its own.
        foreach (var (name, port) in new[] { (LongChinese, 21901), (LongEnglish, 21902), ("短", 21903) })
            ClientMgr.Instance.SaveRoom(LongNamed(name, port));
        var old = game.Relaunch();
        // A long address and the highest port make the refusal about as wide as it gets.
        var refused = string.Format(
            GlobalCfg.GetText("无法连接到 {0}:{1}，请检查地址和端口，以及房主是否在游戏中。"), "192.168.100.200", 65535);
        ClientMgr.Instance.ServerException = refused;
        Stage.LoadScene(ClientScenes.Start);
        // The scene is loaded anew to show the exception, so the wait is for a ready start panel
        // that is not the one from the relaunch.
        game.Until(() => UIManager.instance.GetCurrentPanel<StartPanel>() is { IsReady: true } open && open != old);
        Assert.True(game.Ui.Shows(refused));
        Check(game, "exception window");
        game.Ui.Press(Key.Escape);

        game.Ui.Click("快速开始");
        game.Run(1);
        Check(game, "quick sheet");
        game.Ui.Click("快速开始");
        game.Run(1);

        game.Ui.Click("世界列表");
        game.WaitForPanel<RoomListPanel>();
        game.Ui.Click(LongChinese);
        Check(game, "world list");

        game.Ui.Click("新建世界");
        game.WaitForPanel<NewGamePanel>();
        Check(game, "new world form, alone");
        game.Ui.Click("多人");
        Check(game, "new world form, shared");

        foreach (var open in new Action[]
        {
            () => game.Open<GlobalSettingPanel>(), () => game.Open<CopyrightPanel>(),
            () => game.Open<PrivacyPanel>(), () => game.Open<LoadedPanel>(),
        })
        {
            open();
            game.Run(0.5f);
            // The panel's type name goes into the failure message, to tell which of the four did
            // not fit.
            Check(game, game.CurrentPanel!.Name);
        }
    }

    private static ClientRoomConfig LongNamed(string name, int port)
    {
        var world = TestGame.SharedWorld(port);
        world.uuid = name;
        // The user takes the long name too, so that both names are tried at full length.
        world.UserInfo!.uuid = name;
        return world;
    }

    private static void Check(TestGame game, string screen)
    {
        // Two steps let a newly opened screen settle before it is measured.
        game.Step(2);
        Assert.True(game.Ui.LayoutFaults() is [], $"{screen}: {string.Join("; ", game.Ui.LayoutFaults())}");
    }
}
