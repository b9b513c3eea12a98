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
    public void The_build_pad_s_buttons_point_the_way_they_step_and_say_where_they_lead()
    {
        using var game = TestGame.InNewWorld();
        game.Ui.Click("Build");
        game.WaitForPanel<BuildingPanel>();
        game.Step(2);
        var place = game.Ui.Find("Place").ScreenRect.Center;
        for (var index = 0; index < ZoTools.HexDirs.Count; index++)
        {
            var button = game.Ui.Find(BuildingPanel.PadStepName + index);
            Assert.Equal("Move the building to the outline of this colour", GlobalCfg.GetText(button.Hint!));
            var arrow = button.Owner.GetInChildren<SymbolIcon>()!;
            var turn = arrow.Owner.LocalEuler.Z * MathF.PI / 180;
            var points = new Vector2(-MathF.Sin(turn), MathF.Cos(turn));
            var away = Vector2.Normalize(button.ScreenRect.Center - place);
            Assert.True(Vector2.Dot(points, away) > 0.99f, $"Button {index} points {points}, lies {away}");
        }
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        a.Min.X < b.Max.X - 0.5f && b.Min.X < a.Max.X - 0.5f && a.Min.Y < b.Max.Y - 0.5f && b.Min.Y < a.Max.Y - 0.5f;

    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.Min.X >= outer.Min.X - 0.5f && inner.Max.X <= outer.Max.X + 0.5f
        && inner.Min.Y >= outer.Min.Y - 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;
}
