using SkiaSharp;
using Tarvo.Engine;

namespace Tarvo.WindowKit;

/// <summary>
/// What is known of the game's fixed 1280 x 720 layout, and what can be read out of its screenshots: where the
/// controls are, whether the land has streamed in, whether the view moved.
/// </summary>
public static class GameScreen
{
    public const int Width = 1280, Height = 720;

    /// <summary>The spots of the ground below the colonist that tell whether the view moves.</summary>
    private const int GroundLeft = 360, GroundRight = 1040, GroundTop = 130, GroundBottom = 560, GroundStep = 8;

    private const int GroundSpots = (GroundRight - GroundLeft) / GroundStep * ((GroundBottom - GroundTop) / GroundStep);

    /// <summary>A row just below the colonist's feet.</summary>
    private const int FeetY = 385, FeetLeft = 570, FeetRight = 710;

    /// <summary>The program as the build leaves it, beside the folder of this kit's own build.</summary>
    public static string Program { get; } =
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../..", "bin/Tarvo/release/Tarvo.dll"));

    /// <summary>Starts the game with its own data folder, in English, and waits for the start screen.</summary>
    public static DrivenWindow Start(VirtualScreen screen, string dataHome, Dictionary<string, string?>? more = null)
    {
        var environment = new Dictionary<string, string?>(more ?? [])
        {
            ["XDG_DATA_HOME"] = dataHome,
            ["LANG"] = "en_US.UTF-8",
            ["LC_ALL"] = null,
        };
        // A pointer left over a button by an earlier program would change its face.
        screen.Run("xdotool", "mousemove", Width - 1, Height - 1);
        var window = screen.Launch(Program, "Tarvo", environment);
        try
        {
            window.WaitForPicture("the start screen", picture =>
                Shows(picture, Control.Continue, Control.QuickGame) || Shows(picture, Control.FirstContinue, Control.FirstQuickGame));
            return window;
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Plays one run of the game in a screen of its own, with a data folder that is made for it and deleted after,
    /// and closes the program when the run is over.
    /// </summary>
    /// <param name="prepare">Fills the data folder before the program starts, as with worlds saved earlier.</param>
    public static T PlayOnce<T>(
        string folderPrefix, Func<DrivenWindow, string, T> play,
        Func<string, Dictionary<string, string?>>? environment = null, Action<string>? prepare = null)
    {
        var dataHome = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        try
        {
            prepare?.Invoke(dataHome);
            using var screen = new VirtualScreen(Width, Height);
            using var window = Start(screen, dataHome, environment?.Invoke(dataHome));
            var result = play(window, dataHome);
            window.Program.Terminate();
            window.Program.WaitForExit();
            return result;
        }
        finally
        {
            Directory.Delete(dataHome, recursive: true);
        }
    }

    /// <summary>Waits until the control shows, then clicks it.</summary>
    public static void Click(DrivenWindow window, Control control)
    {
        window.WaitForPicture(control.Name, picture => Shows(picture, control));
        window.Click(control.X, control.Y);
    }

    /// <summary>The panels come before the land, which streams in around the colonist.</summary>
    public static Picture WaitForPlayScreen(DrivenWindow window) => window.WaitForPicture(
        "the play screen with land under the colonist",
        picture => Shows(picture, Control.Build, Control.Guide) && StandsOnLand(picture));

    public static bool Shows(Picture picture, params Control[] controls) =>
        picture.Width == Width && picture.Height == Height && controls.All(control => IsNear(
            picture.GetPixel(control.FaceX, control.FaceY), control.Face));

    /// <summary>Whether the ground around the colonist's feet has streamed in; before, the sea shows there.</summary>
    public static bool StandsOnLand(Picture picture)
    {
        var (sea, all) = (0, 0);
        for (var x = FeetLeft; x < FeetRight; x += 2, all++)
        {
            var color = picture.GetPixel(x, FeetY);
            sea += color.Blue > color.Red + 60 && color.Blue > color.Green + 20 ? 1 : 0;
        }

        return sea * 4 < all;
    }

    /// <summary>Whether most of the ground below the colonist has changed, away from the panels.</summary>
    public static bool Moved(Picture before, Picture after) => ChangedGround(before, after) * 10 > GroundSpots;

    /// <summary>Whether next to nothing has changed on the ground below the colonist.</summary>
    public static bool GroundIsStill(Picture before, Picture after) => ChangedGround(before, after) * 50 < GroundSpots;

    public static bool Differ(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue) > 40;

    private static int ChangedGround(Picture before, Picture after)
    {
        var changed = 0;
        for (var y = GroundTop; y < GroundBottom; y += GroundStep)
        {
            for (var x = GroundLeft; x < GroundRight; x += GroundStep)
                changed += Differ(before.GetPixel(x, y), after.GetPixel(x, y)) ? 1 : 0;
        }

        return changed;
    }

    private static bool IsNear(SKColor color, SKColor expected) =>
        Math.Abs(color.Red - expected.Red) + Math.Abs(color.Green - expected.Green)
            + Math.Abs(color.Blue - expected.Blue) < 24;
}

/// <summary>Where to click a control, and a spot of its face beside the label, in its colour when idle.</summary>
public sealed record Control(string Name, int X, int Y, int FaceX, int FaceY, SKColor Face)
{
    private static readonly SKColor Primary = new(255, 181, 71);
    private static readonly SKColor Plain = new(63, 77, 108);

    /// <summary>While there is a world to continue, Continue is the main action.</summary>
    public static readonly Control Continue = new("Continue", 211, 306, 80, 306, Primary);

    public static readonly Control QuickGame = new("Quick Game", 211, 350, 80, 350, Plain);

    /// <summary>Before the first world, Quick Game is.</summary>
    public static readonly Control FirstContinue = Continue with { Face = Plain };

    public static readonly Control FirstQuickGame = QuickGame with { Face = Primary };
    public static readonly Control CreateWorld = new("Create World", 811, 283, 752, 283, Primary);
    public static readonly Control Build = new("Build", 997, 87, 972, 87, Plain);
    public static readonly Control Guide = new("Guide", 1159, 87, 1134, 87, Plain);
    public static readonly Control CampfireCard = new("the campfire's card", 78, 610, 30, 580, new(46, 57, 80));
    public static readonly Control InfoPage = new("the page", 1000, 330, 1000, 330, new(35, 44, 63));

    /// <summary>The page's card near its left edge, which it reaches when it has slid in whole.</summary>
    public static readonly Control InfoPageIn = InfoPage with { Name = "the page, slid in", FaceX = 805, FaceY = 320 };
    public static readonly Control Place = new("Place", 1135, 581, 1108, 581, Primary);
    public static readonly Control PadRight = new("the pad's right", 1196, 581, 1203, 570, new(255, 208, 102));
    public static readonly Control PadDownLeft = new("the pad's lower left", 1106, 634, 1097, 625, new(79, 209, 197));
    public static readonly Control Back = new("Back", 1042, 681, 1019, 681, Plain);
}
