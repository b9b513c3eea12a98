using ZoClient.UI.SharedComp;

namespace Tarvo.Client.Tests.Panels;

/// <summary>What a new player reads off the play screen without trying it first, in both languages.</summary>
public sealed class PlayScreenReadingTests
{
    private static readonly string[] BarNames = ["Blood", "Food", "Water", "Health", "Energy"];

    [Theory]
    [InlineData(GlobalCfg.English)]
    [InlineData(GlobalCfg.Chinese)]
    public void Each_bar_is_named_and_its_tip_stands_clear_of_every_bar(string language)
    {
        using var game = TestGame.InNewWorld(language: language);
        game.Step(2);
        var rows = BarNames.Select(name => game.Ui.FindAll(GlobalCfg.GetText(name))
            .Select(label => label.ParentNode!).Single(row => row.Hint == name)).ToList();
        var bars = rows.Select(row => row.ScreenRect).ToList();
        foreach (var row in rows)
        {
            game.Ui.Hover(row);
            game.Run(0.5f);
            Assert.Equal(GlobalCfg.GetText(row.Hint!), UiSystem.TooltipText);
            var tip = UiSystem.TooltipRect!.Value;
            Assert.DoesNotContain(bars, bar => Overlap(tip, bar));
        }
    }

    [Fact]
    public void The_log_scrolled_to_its_newest_line_cuts_no_line()
    {
        using var game = TestGame.InNewWorld();
        for (var i = 0; i < 7; i++)
            RoomClient.Actor!.AddInfoMessage($"line {i}");
        Stage.Find<LogLinesPanel>()!.RefreshLogLine();
        game.Run(0.5f);
        var view = Stage.Find<LogLinesPanel>()!.Owner.GetInChildren<ScrollView>()!.ScreenRect;
        var lines = Stage.FindAll<ZoTextLine>().Select(line => line.Node().ScreenRect).ToList();
        Assert.Equal(7, lines.Count);
        Assert.All(lines, line => Assert.True(
            Inside(line, view) || !Overlap(line, view), $"A line at {line} is cut by the log's edge at {view}"));
        Assert.Contains(lines, line => Inside(line, view));
    }

    [Fact]
    public void The_build_pad_s_buttons_point_the_way_they_step_on_the_screen_however_the_camera_turns()
    {
        using var game = TestGame.InNewWorld();
        game.Ui.Click("Build");
        game.WaitForPanel<BuildingPanel>();
        game.Step(2);
        var model = game.GetModel<BuildingPanelModel>();
        foreach (var turn in new[] { 0f, 1, 1.5f, 2 })
        {
            game.Hold(Key.Q, turn);
            game.Run(1);
            var place = game.Ui.Find("Place");
            Assert.True(MathF.Cos(Heading(place.Owner) * MathF.PI / 180) > 0.9999f, "Place is not upright");
            var from = game.ScreenPointOf(TestServer.CenterOf(model.PointerUnit));
            for (var index = 0; index < ZoTools.HexDirs.Count; index++)
            {
                var button = game.Ui.Find(BuildingPanel.PadStepName + index);
                Assert.Equal("Move the building to the outline of this colour", GlobalCfg.GetText(button.Hint!));
                var heading = Heading(button.Owner.GetInChildren<SymbolIcon>()!.Owner) * MathF.PI / 180;
                var points = new Vector2(-MathF.Sin(heading), MathF.Cos(heading));
                var lies = Vector2.Normalize(button.ScreenRect.Center - place.ScreenRect.Center);
                var steps = Vector2.Normalize(
                    game.ScreenPointOf(TestServer.CenterOf(model.PointerUnit + ZoTools.HexDirs[index])) - from);

                // The ground seen aslant squeezes the hexagon, so a button lies nearer its own step than any other.
                Assert.True(Vector2.Dot(points, lies) > 0.99f, $"Button {index} points {points}, lies {lies}");
                Assert.True(
                    Vector2.Dot(lies, steps) > MathF.Cos(MathF.PI / 6),
                    $"Turned for {turn} s: button {index} lies {lies}, steps {steps}");
            }
        }
    }

    /// <summary>How far the object is turned on the screen, in degrees, with all that holds it.</summary>
    private static float Heading(SceneObject turned) =>
        turned.Parent is { } parent ? turned.LocalEuler.Z + Heading(parent) : turned.LocalEuler.Z;

    private static bool Overlap(UiRect a, UiRect b) =>
        a.Min.X < b.Max.X - 0.5f && b.Min.X < a.Max.X - 0.5f && a.Min.Y < b.Max.Y - 0.5f && b.Min.Y < a.Max.Y - 0.5f;

    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.Min.X >= outer.Min.X - 0.5f && inner.Max.X <= outer.Max.X + 0.5f
        && inner.Min.Y >= outer.Min.Y - 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;
}
