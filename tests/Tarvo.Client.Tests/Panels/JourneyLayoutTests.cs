/*
 * Drives one new world through the chat, face, map, editor and ending panels in turn, checking
 * each for layout faults. The order matters: the face panel is reached through the first chat
 * option, and Escape shuts each of the face, map and editor panels before the next opens. Check
 * does the judging, and the language and width in each file name keep the runs' screenshots apart.
 */
namespace Tarvo.Client.Tests.Panels;

/// <summary>The map, dialogue, face and ending screens, filled, in both languages and at the smallest and largest windows.</summary>
public sealed class JourneyLayoutTests
{
    /// <summary>
    /// Five runs: both languages at 1280x720 and 1024x600, then 2560x1440 in English alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(LayoutWindows.UsualAndSmallest), MemberType = typeof(LayoutWindows))]
    [InlineData(GlobalCfg.English, 2560, 1440)]
    public void Every_screen_lays_out_without_faults(string language, int width, int height)
    {
        using var game = JourneyScreens.InNewWorld(language);
        Screen.Resize(width, height);
        var name = $"{language}_{width}";
        var stylist = JourneyScreens.Villager(game, "StylistChat");
        game.GiveMoney(100);

        JourneyScreens.Talk(game, stylist);
        Check(game, Screenshots.PathOf($"chat_{name}.png"));
        game.Ui.Click(game.Ui.Texts.First(text => text.StartsWith("1. ", StringComparison.Ordinal)));
        game.Tick(4);
        game.WaitForPanel<FacePanel>();
        Check(game, Screenshots.PathOf($"face_{name}.png"));
        game.Ui.Press(Key.Escape);
        game.Run(0.5f);

        game.Open<MapPanel>();
        game.Run(1);
        game.SendCommand(new AddMapMarkCmd(new ZoMapMark
        {
            uuid = game.UnitNearby(3, 2).ToInt,
            Mark = ZoTools.RandomCity(7, language),
            FileState = DataFileState.SAVE,
        }));
        game.Ui.Click(game.Ui.Find("MapArea").ScreenRect.Center);
        game.Run(0.5f);
        Check(game, Screenshots.PathOf($"map_{name}.png"));
        game.Ui.Press(Key.Escape);
        game.Run(0.5f);

        game.Open<EditorToolPanel>();
        Check(game, Screenshots.PathOf($"editor_{name}.png"));
        game.Ui.Press(Key.Escape);
        game.Run(0.5f);

        // The model is handed the rocket's scene object before the ending panel opens.
        game.GetModel<EndAnimPanelModel>().rocketTsf = game.Shown(game.Place(PlaceItem.Rocket, game.UnitNearby(4, 0)).uuid);
        game.Open<EndAnimPanel>();
        Check(game, Screenshots.PathOf($"ending_{name}.png"));
        game.Ui.Click(GlobalCfg.GetText("发射"));
        game.Run(21);
        Check(game, Screenshots.PathOf($"ending_end_{name}.png"));
    }

    private static void Check(TestGame game, string screenshot)
    {
        // Two steps let the panel settle, and the picture is saved before the assertion so that a
        // failed layout still leaves its screenshot.
        game.Step(2);
        game.Ui.SaveScreenshot(screenshot);
        Assert.Empty(game.Ui.LayoutFaults());
    }
}
