/*
 * Measures what the play screen draws: the bars and their tips, a stack's worth, the log and the
 * build pad. The tests compare screen rectangles through Inside and Overlap, which both allow half
 * a pixel, and one also reads pixels from a captured picture. Log tests add messages through
 * RoomClient.Actor and let the game run before measuring, since a rectangle taken earlier may
 * belong to the old layout. The pad test compares directions on the screen, for which Heading adds
 * up the turns of an object and its parents.
 */
using ZoClient.UI.SharedComp;

namespace Tarvo.Client.Tests.Panels;

/// <summary>What a new player reads off the play screen without trying it first, in both languages.</summary>
public sealed class PlayScreenReadingTests
{
    /// <summary>Three or four lines of the log's text: an unfolded line twice as high as a folded one holds it whole.</summary>
    private const string LongLine =
        "The crate by the river is full, so the wood that Luisa chops piles up on the ground beside it until a new one is "
        + "built";

    /// <summary>
    /// These keys serve twice: translated, they are the captions looked for, and as they stand they
    /// are the Hint of the bar's row.
    /// </summary>
    private static readonly string[] BarNames = ["Blood", "Food", "Water", "Health", "Energy"];

    [Theory]
    [InlineData(GlobalCfg.English)]
    [InlineData(GlobalCfg.Chinese)]
    public void Each_bar_is_named_and_its_tip_stands_clear_of_every_bar_and_of_their_plate(string language)
    {
        using var game = TestGame.InNewWorld(language: language);
        game.Step(2);
        // A caption's text may occur elsewhere on the screen, so the label counts only if its
        // parent's Hint is the same key; Single then demands exactly one such row.
        var rows = BarNames.Select(name => game.Ui.FindAll(GlobalCfg.GetText(name))
            .Select(label => label.ParentNode!).Single(row => row.Hint == name)).ToList();
        var bars = rows.Select(row => row.ScreenRect).ToList();
        var plate = Stage.Find<SelfPropPanel>()!.Node().ParentNode!.ParentNode!;
        Assert.True(plate.Color.A > 0 && bars.All(bar => Inside(bar, plate.ScreenRect)), "the bars stand on no plate");
        foreach (var row in rows)
        {
            game.Ui.Hover(row);
            game.Run(0.5f);
            Assert.Equal(GlobalCfg.GetText(row.Hint!), UiSystem.TooltipText);
            var tip = UiSystem.TooltipRect!.Value;
            Assert.DoesNotContain(bars, bar => Overlap(tip, bar));
            Assert.False(Overlap(tip, plate.ScreenRect), $"The tip at {tip} covers the plate's edge at {plate.ScreenRect}");
        }
    }

    /// <summary>The energy bar says its value as the others do; a cell's coin and figure say what they are.</summary>
    [Theory]
    [InlineData(GlobalCfg.English)]
    [InlineData(GlobalCfg.Chinese)]
    public void The_energy_bar_and_a_stacks_worth_say_what_they_show(string language)
    {
        using var game = TestGame.InNewWorld(language: language);
        game.Step(2);
        var energy = Stage.Find<SelfPropPanel>()!.Energy;
        var shown = $"{game.Colonist.GetProp(SurvivalProp.Energy)}/{game.Colonist.GetMaximumProp(SurvivalProp.Energy)}";
        // Comparing the node itself, and not just its text, keeps another bar with the same
        // figures from passing for the energy bar.
        Assert.Contains(game.Ui.Nodes, node => node == energy.count && energy.count.Text == shown);

        game.Give("wood", 9);
        game.Open<EntityPanel>();
        var cell = game.Cell("wood");
        game.Ui.Hover(cell.itemPrice);
        game.Run(0.5f);
        Assert.Equal(GlobalCfg.GetText("整组物品的价值"), UiSystem.TooltipText);
        // The figure now answers to the pointer for its tip, yet a click on it must still reach
        // the cell and select it.
        game.Ui.Click(cell.itemPrice);
        Assert.True(cell.bgImg.IsSelected);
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
        // A line may lie wholly in the view or wholly out of it; one that crosses the edge fails.
        // The check for at least one line inside, below, keeps an empty view from passing.
        Assert.All(lines, line => Assert.True(
            Inside(line, view) || !Overlap(line, view), $"A line at {line} is cut by the log's edge at {view}"));
        Assert.Contains(lines, line => Inside(line, view));
    }

    [Fact]
    public void A_message_that_comes_in_play_shows_in_the_log_at_once()
    {
        using var game = TestGame.InNewWorld();
        game.Step(2);
        // RefreshLogLine is not called here, unlike in the other log tests: the log has to take up
        // the message by itself.
        RoomClient.Actor!.AddInfoMessage("The crate is full");
        game.Run(0.5f);
        Assert.Contains("The crate is full", game.Ui.Texts);
    }

    [Theory]
    [InlineData(4, "the view's top edge crosses it once it unfolds and the log goes back to its newest line")]
    [InlineData(6, "the newest line, which grows out at the bottom")]
    public void An_unfolded_line_of_the_log_is_cut_between_its_lines_of_text_and_the_newest_is_scrolled_into_view(
        int unfolded, string why)
    {
        using var game = TestGame.InNewWorld();
        for (var i = 0; i < 7; i++)
            RoomClient.Actor!.AddInfoMessage(i == unfolded ? LongLine : $"line {i}");
        var log = Stage.Find<LogLinesPanel>()!;
        log.RefreshLogLine();
        game.Run(0.5f);
        var lines = Stage.FindAll<ZoTextLine>().ToList();
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i == unfolded), lines.Select(line => line.OffersExpand));

        game.Ui.Click(lines[unfolded].expandBtn);
        game.Run(2);
        if (unfolded < lines.Count - 1)
        {
            log.RefreshLogLine();
            game.Run(0.5f);
        }

        var view = log.Owner.GetInChildren<ScrollView>()!.ScreenRect;
        var newest = lines[^1].Node().ScreenRect;
        Assert.True(Inside(newest, view), $"{why}: the newest line at {newest} is not wholly in the view at {view}");
        // Without this, a click that unfolded nothing would leave the pixel check below with
        // little to prove.
        Assert.True(lines[unfolded].Node().Size.Y > ZoTextLine.LineHeight, $"{why}: the line did not unfold");
        var shown = UiSystem.Capture(Color.Gray);
        var text = lines[0].textContent.ScreenRect;

        // The view's first and last rows of pixels, counted from the top, cross no letter.
        var (top, bottom) = (Screen.Height - (int)MathF.Round(view.Max.Y), Screen.Height - (int)MathF.Round(view.Min.Y) - 1);
        // ScreenRect counts y from the bottom and the picture counts rows from the top. On a
        // screen 720 high, a view from y 20 to 140 has its first row at 720 - 140 = 580 and its
        // last at 720 - 20 - 1 = 699.
        foreach (var row in new[] { top, bottom })
        {
            var letters = Enumerable.Range((int)text.Min.X, (int)text.Size.X)
                .Count(x => shown.GetPixel(x, row) is { Red: > 160, Green: > 160, Blue: > 160 });
            Assert.True(letters == 0, $"{why}: {letters} pixels of letters on the log's edge in row {row}");
        }
    }

    [Fact]
    public void The_build_pad_s_buttons_point_the_way_they_step_on_the_screen_however_the_camera_turns()
    {
        using var game = TestGame.InNewWorld();
        game.Ui.Click("Build");
        game.WaitForPanel<BuildingPanel>();
        game.Step(2);
        var model = game.GetModel<BuildingPanelModel>();
        // The turns add up, since one game runs through the loop: the pad is checked after 0, 1,
        // 2.5 and 4.5 seconds of holding Q in all.
        foreach (var turn in new[] { 0f, 1, 1.5f, 2 })
        {
            game.Hold(Key.Q, turn);
            game.Run(1);
            var place = game.Ui.Find("Place");
            // A cosine above 0.9999 allows a tilt of about 0.8 degrees and takes a heading of 360
            // for upright as well.
            Assert.True(MathF.Cos(Heading(place.Owner) * MathF.PI / 180) > 0.9999f, "Place is not upright");
            var from = game.ScreenPointOf(TestServer.CenterOf(model.PointerUnit));
            for (var index = 0; index < ZoTools.HexDirs.Count; index++)
            {
                var button = game.Ui.Find(BuildingPanel.PadStepName + index);
                Assert.Equal("Move the building to the outline of this colour", GlobalCfg.GetText(button.Hint!));
                var heading = Heading(button.Owner.GetInChildren<SymbolIcon>()!.Owner) * MathF.PI / 180;
                // The symbol points up at heading 0, which gives (0, 1); a quarter turn of 90
                // degrees gives (-1, 0), which is left.
                var points = new Vector2(-MathF.Sin(heading), MathF.Cos(heading));
                var lies = Vector2.Normalize(button.ScreenRect.Center - place.ScreenRect.Center);
                var steps = Vector2.Normalize(
                    game.ScreenPointOf(TestServer.CenterOf(model.PointerUnit + ZoTools.HexDirs[index])) - from);

                // The ground seen aslant squeezes the hexagon, so a button lies nearer its own step than any other.
                Assert.True(Vector2.Dot(points, lies) > 0.99f, $"Button {index} points {points}, lies {lies}");
                // 30 degrees is half the angle between neighbouring directions of a regular
                // hexagon, so a button within it is matched to its own step and not the next one.
                Assert.True(
                    Vector2.Dot(lies, steps) > MathF.Cos(MathF.PI / 6),
                    $"Turned for {turn} s: button {index} lies {lies}, steps {steps}");
            }
        }
    }

    /// <summary>How far the object is turned on the screen, in degrees, with all that holds it.</summary>
    private static float Heading(SceneObject turned) =>
        turned.Parent is { } parent ? turned.LocalEuler.Z + Heading(parent) : turned.LocalEuler.Z;

    /// <summary>
    /// Rectangles that merely touch, or overlap by no more than half a pixel, don't count: if one
    /// ends at x 100 and the other starts at 99.6, they are apart.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.Min.X < b.Max.X - 0.5f && b.Min.X < a.Max.X - 0.5f && a.Min.Y < b.Max.Y - 0.5f && b.Min.Y < a.Max.Y - 0.5f;

    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.Min.X >= outer.Min.X - 0.5f && inner.Max.X <= outer.Max.X + 0.5f
        && inner.Min.Y >= outer.Min.Y - 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;
}
