/*
 * Checks the painted UI by showing nodes, capturing the screen and reading single pixels, whose
 * places follow from the layout on a screen of 1280 by 720 with its middle at (640, 360). Captured
 * rows count from the top. A capture without a colour leaves unpainted pixels transparent, so
 * alpha tells whether something was drawn. Two tests use `UiSystem.Survey` instead, for the opaque
 * areas and for the value that stands for the look of the UI.
 */
using SkiaSharp;
using Tarvo.Engine.Ui;
using static Tarvo.Engine.Ui.Widgets;

namespace Tarvo.Engine.Tests;

public class DrawingTests : UiTest
{
    [Fact]
    public void Later_siblings_cover_earlier_ones_and_groups_fade_all_inside()
    {
        var red = Box(Color.Red).Size(100);
        var group = Show(Stack(red, Box(Color.Blue).Size(100)));
        Assert.Equal(SKColors.Blue, UiSystem.Capture().GetPixel(640, 360));

        red.Owner.SiblingIndex = 1;
        Assert.Equal(SKColors.Red, UiSystem.Capture().GetPixel(640, 360));

        red.IsShown = false;
        group.Faded(0.5f);
        // Half of blue's 255 over black is 127.5, which comes out as 128.
        Assert.Equal(new SKColor(0, 0, 128), UiSystem.Capture(Color.Black).GetPixel(640, 360));
    }

    /// <summary>
    /// The box spans 10.5 to 11.5 or 11.5 to 12.5. Blending would leave no row pure red, and
    /// rounding both edges to the nearest even number would give two rows (10 to 12) in the first
    /// case and none (12 to 12) in the second, so both are tried.
    /// </summary>
    [Theory]
    [InlineData(10.5f)]
    [InlineData(11.5f)]
    public void A_line_of_one_pixel_on_a_half_pixel_is_drawn_one_pixel_thick(float down)
    {
        Show(Box(Color.Red).Size(100, 1).Pin(Anchor.TopLeft, 0).Offset(0, -down));
        var picture = UiSystem.Capture(Color.Black);
        var rows = Enumerable.Range(0, 30).Count(y => picture.GetPixel(50, y) == SKColors.Red);
        Assert.Equal(1, rows);
    }

    /// <summary>The world is not drawn under these, so a pixel in one that the UI leaves see-through would be a hole.</summary>
    [Fact]
    public void Solid_areas_lie_only_where_the_ui_paints_opaque()
    {
        Show(Box(Color.Red).Size(300, 200).Pin(Anchor.TopLeft, 0));
        Show(Scroll(Box(Color.Green).Height(900)).Size(100).Pin(Anchor.Left, 0));
        Show(Box(Color.Blue.WithAlpha(0.5f)).Size(200).Pin(Anchor.Right, 0));
        Show(Stack(Box(Color.Blue).Size(200))).Faded(0.5f);
        Show(Box(Theme.Sheet).Size(200, 100).Pin(Anchor.Bottom, 0));

        var solid = UiSystem.Survey().Solid;
        // The red box, the view and the sheet count. The half-transparent box and the one in the
        // faded group do not.
        Assert.Equal(3, solid.Count);
        Assert.Contains(solid, area => area.Contains(SKRect.Create(20, 20, 260, 160)));
        // The green box is 900 high but its view spans 310 to 410, so the solid area has to end
        // with the clip.
        Assert.Contains(solid, area => area.Contains(SKRect.Create(20, 330, 60, 60)) && area.Bottom <= 410);

        var picture = UiSystem.Capture();
        foreach (var area in solid)
        {
            // Every third pixel in both directions is enough to find a hole without reading the
            // whole area.
            for (var y = (int)area.Top; y < area.Bottom; y += 3)
            {
                for (var x = (int)area.Left; x < area.Right; x += 3)
                    Assert.True(picture.GetPixel(x, y).Alpha >= 250, $"({x}, {y}) lets the world through");
            }
        }
    }

    /// <summary>The window draws the screens again only when their look changes, so it must change with anything drawn.</summary>
    [Fact]
    public void The_look_holds_while_nothing_changes_and_changes_with_anything_drawn()
    {
        var gem = Picture.FromPixels(1, 1, [255, 0, 0, 255]);
        var label = Label().Set(label => label.Text = "Wood");
        var box = Box(Color.Red).Size(100);
        var icon = Icon(gem, 32);
        var group = Show(Column(label, box, icon));
        List<ulong?> seen = [Look()];
        Assert.Equal(seen[0], Look());

        (string What, Action Change)[] changes =
        [
            ("text", () => label.Text = "Stone"),
            ("colour", () => box.Color = Color.Blue),
            ("size", () => box.Size(120)),
            ("fade", () => group.Faded(0.5f)),
            ("pixels", () => gem.SetPixels([0, 255, 0, 255])),
            ("tint", () => icon.Color = Color.Red),
        ];
        foreach (var (what, change) in changes)
        {
            change();
            Driver.Step();
            // Compared with all the looks so far, not just the last, so that no change can lead
            // back to an earlier value.
            Assert.True(!seen.Contains(Look()), $"the {what} changed and the look stayed");
            seen.Add(Look());
        }

        // These are the pixels that the picture already has: the look follows the content, not the
        // act of setting it.
        gem.SetPixels([0, 255, 0, 255]);
        Driver.Step();
        Assert.Equal(seen[^1], Look());

        Show(new SceneObject("Sketch").Add<Sketch>().Size(10));
        // With a `Sketch` on the screen there is no look to compare, so the value is null rather
        // than one that seems to hold.
        Assert.Null(Look());

        static ulong? Look() => UiSystem.Survey().Look;
    }

    [Fact]
    public void An_image_is_upright_tinted_and_keeps_its_shape()
    {
        var whiteOverBlack = Picture.FromPixels(1, 2, [255, 255, 255, 255, 0, 0, 0, 255]);
        // Keeps the border between the two pixels sharp, since the test reads just 2 pixels above
        // and below it.
        whiteOverBlack.PointFiltered = true;
        Show(Icon(whiteOverBlack, 100).Tint(Color.Red));

        var picture = UiSystem.Capture(Color.Blue);
        // The picture is half as wide as high, so in a square of 100 it spans x 615 to 665. The
        // tint turns white to red and leaves black alone; x 680 is inside the square but beside
        // the picture, so the background shows.
        Assert.Equal(
            [SKColors.Red, SKColors.Black, SKColors.Blue],
            [picture.GetPixel(640, 358), picture.GetPixel(640, 362), picture.GetPixel(680, 360)]);
    }

    [Fact]
    public void A_bar_fills_from_the_left_and_a_scroll_view_clips()
    {
        Show(Bar(Color.Red, 0.25f).Width(400));
        Show(Scroll(Box(Color.Green).Height(900)).Size(100).Pin(Anchor.TopLeft, 0));

        var picture = UiSystem.Capture();
        // The bar spans 440 to 840, and a quarter of it ends at 540, between the two places read.
        // `Color.Green` is full green, which Skia calls Lime.
        Assert.Equal([SKColors.Red, SKColors.Lime], [picture.GetPixel(530, 360), picture.GetPixel(20, 95)]);
        Assert.NotEqual(SKColors.Red, picture.GetPixel(550, 360));
        Assert.Equal(0, picture.GetPixel(20, 105).Alpha);
    }

    [Fact]
    public void A_world_canvas_draws_over_its_place_in_the_world_and_never_from_behind_the_camera()
    {
        var camera = new SceneObject().At(z: -12).Add<Camera>();
        var canvas = new SceneObject().At(x: 2, y: 1).Turned(y: 120).With<WorldCanvas>();
        // The default pivot is the lower left corner, so the bar should extend up and to the right
        // from the canvas's place, even though the canvas is turned by 120 degrees.
        var bar = canvas.AddChild("Bar").With(new WorldImage { Color = Color.Red, Pivot = default });
        bar.LocalScale = new(0.5f, 1, 1);
        var at = camera.ToScreen(canvas.Position);
        // `ToScreen` counts up from the bottom and pixels count down from the top.
        var (x, y) = ((int)at.X, Screen.Height - (int)at.Y);

        var picture = UiSystem.Capture(Color.Black);
        // Up and to the right is red; 50 to the right is past the bar, which is scaled to half its
        // width; 10 below is under the pivot.
        Assert.Equal(
            [SKColors.Red, SKColors.Black, SKColors.Black],
            [picture.GetPixel(x + 20, y - 50), picture.GetPixel(x + 50, y - 20), picture.GetPixel(x + 20, y + 10)]);

        camera.Owner.Turned(y: 180);
        Assert.False(UiSystem.Capture().Pixels.ContainsAnyExcept((byte)0));
    }

    [Fact]
    public void A_model_frame_fits_a_model_of_any_size_on_a_clear_ground()
    {
        var frame = Show(ModelFrame().Size(200).Set(frame => (frame.Share, frame.Yaw, frame.Pitch) = (0.5f, 180, 0)));
        foreach (var size in new[] { 0.2f, 9 })
        {
            frame.Show(new SceneObject().WithMesh(Meshes.Cube).Scaled(size));
            var picture = UiSystem.Capture();
            // A share of 0.5 makes the cube 100 wide in the frame of 200, so it spans 590 to 690
            // across and 310 to 410 down, whatever its own size. The first pixel is just inside
            // its corner, the second beside it but within the frame.
            Assert.Equal((255, 0), (picture.GetPixel(685, 405).Alpha, picture.GetPixel(705, 360).Alpha));
        }
    }

    [Fact]
    public void Chinese_characters_have_glyphs_of_their_own()
    {
        var label = Show(Label("水"));
        var water = UiSystem.Capture().Pixels.ToArray();
        label.Text = "火";
        // If the font lacked both characters, the same substitute shape would be drawn twice and
        // the pixels would match.
        Assert.False(UiSystem.Capture().Pixels.SequenceEqual(water));
    }
}
