/*
 * Drives the trial program from outside, as a user would, and learns what it did from the lines it
 * prints and the pictures of its window. Input is sent to the window, then `WaitForLine` or
 * `WaitForPicture` holds the test until the program has caught up. The places of controls also
 * come from the printed lines, through `Place`. Two further tests start the program without a
 * display or without fonts and expect it to exit with 1 and an explanation.
 */
using SkiaSharp;
using Tarvo.WindowKit;

namespace Tarvo.Engine.Tests;

/// <summary>Runs the trial program in a real window and uses it with real input.</summary>
public class WindowTests
{
    private const string Title = "Tarvo trial";

    private static readonly string Trial = Path.Combine(AppContext.BaseDirectory, "Tarvo.Engine.Trial.dll");
    private static readonly SKColor MarkerColor = new(0xFF, 0x5C, 0x5C);

    [Fact]
    public void The_window_draws_takes_input_resizes_and_ends_when_asked()
    {
        using var screen = new VirtualScreen();
        using var window = screen.Launch(Trial, Title, new() { ["LANG"] = "en_US.UTF-8", ["LC_ALL"] = null });
        window.Program.WaitForLine("size (1280, 720)");

        // These steps share one running program and depend on their order: the world's pixels and
        // the tap's place hold for 1280 by 720, and the panel has to be used before the world.
        ExpectUprightPicture(window, 1280, 720);
        ExpectUnmirroredWorld(window);
        UseThePanel(window);
        UseTheWorld(window);

        window.Resize(1600, 900);
        window.Program.WaitForLine("size (1600, 900)");
        ExpectUprightPicture(window, 1600, 900);
        Click(window, "Count");
        // Twenty clicks came from `UseThePanel`, so this one shows that the button is still found
        // and the count kept after the resize.
        window.Program.WaitForLine("clicked 21");

        window.Program.Terminate();
        Assert.Equal(0, window.Program.WaitForExit());
        Assert.Contains("quit requested", window.Program.Lines);
        Assert.DoesNotContain(window.Program.Lines, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_display_the_program_says_what_is_missing()
    {
        using var program = new RunningProgram(
            Trial, new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = "none", ["SDL_VIDEO_DRIVER"] = null });
        Assert.Equal(1, program.WaitForExit());
        Assert.Contains(program.Lines, line => line.Contains("no display") && line.Contains("xvfb"));
    }

    [Fact]
    public void Without_a_chinese_font_the_program_says_what_to_install()
    {
        var noFonts = Path.GetTempFileName();
        File.WriteAllText(noFonts, "<fontconfig></fontconfig>");
        using var program = new RunningProgram(Trial, new() { ["FONTCONFIG_FILE"] = noFonts });
        var exitCode = program.WaitForExit();
        // The program may read the file as long as it runs, so it is deleted after the exit, but
        // before the assertions, whose failure would leave it behind.
        File.Delete(noFonts);

        Assert.Equal(1, exitCode);
        Assert.Contains(program.Lines, line => line.Contains("fonts-noto-cjk"));
    }

    private static void ExpectUprightPicture(DrivenWindow window, int width, int height)
    {
        var (x, y) = Place(window, "Marker");
        // A picture that was flipped or mirrored would have the marker in another quarter.
        Assert.True(x < width / 2 && y < height / 2);
        window.WaitForPicture("the marker in the top left corner", picture =>
            (picture.Width, picture.Height) == (width, height) && picture.GetPixel(x, y) == MarkerColor);
    }

    /// <summary>Seen along +Z towards the origin, the hut at (-3.5, 2) is left of the middle and above.</summary>
    private static void ExpectUnmirroredWorld(DrivenWindow window)
    {
        static bool IsRoof(SKColor color) => color.Red > color.Green + 50;
        static bool IsGrass(SKColor color) => color.Green > color.Red + 20 && color.Green > color.Blue + 20;

        window.WaitForPicture("a red roof at the upper left and grass in front of it", picture =>
            IsRoof(picture.GetPixel(455, 235)) && IsGrass(picture.GetPixel(300, 690)));
    }

    private static void UseThePanel(DrivenWindow window)
    {
        Click(window, "Count", times: 20);
        window.Program.WaitForLine("clicked 20");

        Click(window, "Name");
        // Waits until the field has the focus, or the first letters could go to the world.
        window.Program.WaitForLine("typing");
        window.Type("wasd 1x");
        window.Press("BackSpace");
        window.Press("Return");
        window.Program.WaitForLine("submitted wasd 1");

        var (x, y) = Place(window, "Slots");
        window.Wheel(x, y, -2);
        // Two notches down at 64 each.
        window.Program.WaitForLine("scrolled 128");
        Click(window, "Language");
        window.Program.WaitForLine("chinese True");
        // The panel must keep its input to itself. This holds only before `UseTheWorld`, which
        // causes such lines on purpose.
        Assert.DoesNotContain(window.Program.Lines, line => line.Split(' ')[0] is "key" or "tap" or "wheel");
    }

    private static void UseTheWorld(DrivenWindow window)
    {
        window.Click(100, 200);
        window.Drag(200, 300, 300, 300);
        window.Drag(200, 300, 300, 300, PointerButton.Right);
        window.Wheel(200, 300, 1);
        window.Press("w");
        foreach (var line in new[] { "left drag", "right drag", "wheel up", "key W" })
            window.Program.WaitForLine(line);
        // The window counts down from the top and the program up from the bottom: 720 - 200 = 520.
        // A single tap means that neither drag was taken for one.
        Assert.Equal(
            ["tap 100 520"], window.Program.Lines.Where(line => line.StartsWith("tap", StringComparison.Ordinal)));
    }

    private static void Click(DrivenWindow window, string control, int times = 1)
    {
        var (x, y) = Place(window, control);
        window.Click(x, y, times: times);
    }

    /// <summary>Where the program last said that the control is.</summary>
    private static (int X, int Y) Place(DrivenWindow window, string control)
    {
        // The last such line counts, because controls move when the window is resized. The line
        // begins with the control's name and ends with x and y; without one, `Last` throws.
        var words = window.Program.Lines.Select(line => line.Split(' ')).Last(words => words[0] == control);
        return (int.Parse(words[^2]), int.Parse(words[^1]));
    }
}
