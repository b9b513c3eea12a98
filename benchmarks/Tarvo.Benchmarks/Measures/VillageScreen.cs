using System.Diagnostics;
using SkiaSharp;
using Tarvo.Engine;
using Tarvo.WindowKit;

namespace Tarvo.Benchmarks;

/// <summary>
/// The real program in a window of its own at 1280 x 720, on the play screen of a quick game, with the colonist
/// standing in the nearest village: she is sent there as a player would send her, from the world map, and the camera
/// is drawn back to take in the village. The world is then left and continued once for each hour, the sky held at
/// that hour. It needs Xvfb and xdotool, and the program built in Release.
/// </summary>
internal sealed class VillageScreen : IMeasure
{
    private const double Target = 33;

    /// <summary>Notches of the wheel by which the map is zoomed out, to find a village around the colonist.</summary>
    private const int MapZoomOut = 8;

    /// <summary>Notches further out, two steps of half of them, when the map shows no village at first.</summary>
    private const int MapZoomFurther = 6;

    /// <summary>Steps of the camera away from the colonist, one a notch: from 10 to 30 units.</summary>
    private const int CameraSteps = 20;

    /// <summary>A band of ground around the colonist's feet, with the camera as near as a world opens with it.</summary>
    private const int FeetLeft = 480, FeetRight = 800, FeetTop = 370, FeetBottom = 460;

    /// <summary>The map's own colour for village ground.</summary>
    private static readonly SKColor VillageOnMap = new(0xCF, 0xB2, 0x84);

    private const int ShiftOnMap = 8, ShiftSpread = 4;

    /// <summary>Spots of the map, two pixels apart, that a village covers at the least: a square and more.</summary>
    private const int LeastVillage = 150;

    /// <summary>The map shows left of its side panel; its middle is the middle of the screen.</summary>
    private const int MapRight = 955, MapMiddleX = GameScreen.Width / 2, MapMiddleY = GameScreen.Height / 2;

    private const int MapStep = 2;

    /// <summary>The most times that the map is dragged to centre the village.</summary>
    private const int MapDrags = 4;

    /// <summary>Where the wheel turns the camera, and where the pointer then rests: on a panel, touching nothing.</summary>
    private const int WheelX = 640, WheelY = 200, RestX = 200, RestY = 660;

    private static readonly TimeSpan WheelPause = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan TilesPause = TimeSpan.FromSeconds(3);

    /// <summary>How long the tiles of the map may take to come in, one a frame, before it is zoomed out further.</summary>
    private static readonly TimeSpan VillagePatience = TimeSpan.FromSeconds(40);

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan Spell = TimeSpan.FromSeconds(20);

    /// <summary>Pictures in a row in which the view stays put, so that a slow frame is not taken for arrival.</summary>
    private const int StillPictures = 3;

    /// <summary>The walk is made on the first visit, by whose light of noon the village's paving is told.</summary>
    private static readonly (string Name, float Hour)[] Hours = [("noon", 12), ("dusk", 17.7f), ("night", 23)];

    private static readonly Control WorldMap = new("World Map", 916, 87, 874, 87, new(63, 77, 108));
    private static readonly Control Walk = new("Walk", 1187, 126, 1166, 126, new(63, 77, 108));
    private static readonly Control AddMark = new("Add Mark", 1154, 678, 1070, 678, new(63, 77, 108));

    public string Name => "village";

    public IEnumerable<Figure> Run()
    {
        var dataHome = Directory.CreateTempSubdirectory("tarvo-village-").FullName;
        var shots = Directory.CreateTempSubdirectory("tarvo-village-shots-").FullName;
        Console.Error.WriteLine($"Screenshots of the village: {shots}");
        List<Figure> figures = [];
        try
        {
            using var screen = new VirtualScreen(GameScreen.Width, GameScreen.Height);
            foreach (var (name, hour) in Hours)
            {
                var frameLog = Path.Combine(dataHome, $"frames-{name}.txt");
                using var window = GameScreen.Start(screen, dataHome, new()
                {
                    ["TARVO_FRAME_LOG"] = frameLog,
                    ["TARVO_SKY_HOUR"] = FormattableString.Invariant($"{hour}"),
                });
                try
                {
                    figures.AddRange(Visit(window, name, frameLog, shots, isFirst: figures.Count == 0));
                }
                catch
                {
                    Console.Error.WriteLine($"The program wrote:\n{string.Join('\n', window.Program.Lines)}");
                    if (window.Program.HasExited)
                        Console.Error.WriteLine($"It ended with the exit code {window.Program.WaitForExit()}.");
                    throw;
                }
            }
        }
        finally
        {
            Directory.Delete(dataHome, recursive: true);
        }

        return figures;
    }

    private static List<Figure> Visit(DrivenWindow window, string name, string frameLog, string shots, bool isFirst)
    {
        if (isFirst)
        {
            GameScreen.Click(window, Control.FirstQuickGame);
            GameScreen.Click(window, Control.CreateWorld);
            GameScreen.WaitForPlayScreen(window);
            WalkToVillage(window, shots);
        }
        else
        {
            // Leaving saved the colonist where she stood. At night the land is as blue as the sea is by day, so the
            // streaming of the land is seen as the view coming to rest.
            GameScreen.Click(window, Control.Continue);
            window.WaitForPicture("the play screen", picture => GameScreen.Shows(picture, Control.Build, Control.Guide));
            WaitUntilStill(window, "the land to stream in", _ => true);
        }

        // First as the camera stands when a world opens, then drawn back as far as it goes, to see all the village.
        window.MoveTo(RestX, RestY);
        Thread.Sleep(Settling);
        var near = Frames(window, frameLog, shots, name + "-near");
        DrawCameraBack(window);
        Thread.Sleep(Settling);
        var frames = Frames(window, frameLog, shots, name);

        // The same view once the screens are put away by the command line, to tell what they cost.
        window.Press("slash");
        Thread.Sleep(WheelPause);
        window.Type("HideUI");
        window.Press("Return");
        window.WaitForPicture("the screens to go", picture => !GameScreen.Shows(picture, Control.Build));
        Thread.Sleep(Settling);
        var bare = Frames(window, frameLog, shots, name + "-bare");

        window.Close();
        window.Program.WaitForExit();
        return
        [
            new($"{name}, camera at 10 units, {near.Count} frames, median", near.Median(), Target),
            new($"{name}, camera at 10 units, 99th percentile", near.Percentile(99)),
            new($"{name}, camera at 30 units, {frames.Count} frames, median", frames.Median(), Target),
            new($"{name}, 99th percentile", frames.Percentile(99)),
            new($"{name} without the screens, {bare.Count} frames, median", bare.Median()),
        ];
    }

    /// <summary>The frames of one spell, with a screenshot halfway through it.</summary>
    private static List<double> Frames(DrivenWindow window, string frameLog, string shots, string name)
    {
        var first = FrameLog.Read(frameLog).Count;
        Thread.Sleep(Spell / 2);
        Save(window.Screenshot(), shots, name);
        Thread.Sleep(Spell / 2);
        return FrameLog.Read(frameLog)[first..];
    }

    /// <summary>
    /// Zooms the world map out, centres it on the middle of the nearest village that it shows, and has the colonist
    /// walk there; waits until she has arrived.
    /// </summary>
    private static void WalkToVillage(DrivenWindow window, string shots)
    {
        // The centre mark's walk looks off until the middle of the map is somewhere else than where she stands.
        GameScreen.Click(window, WorldMap);
        window.WaitForPicture(AddMark.Name, picture => GameScreen.Shows(picture, AddMark));
        var zoomedOut = 0;
        for (var wait = Stopwatch.StartNew(); ; Thread.Sleep(TilesPause))
        {
            // A step further out once the land in reach has come in with no village on it.
            if (zoomedOut == 0 || (wait.Elapsed > VillagePatience && zoomedOut < MapZoomOut + MapZoomFurther))
            {
                var notches = zoomedOut == 0 ? MapZoomOut : MapZoomFurther / 2;
                window.Wheel(MapMiddleX, MapMiddleY, -notches);
                (zoomedOut, wait) = (zoomedOut + notches, Stopwatch.StartNew());
            }

            if (VillageMiddle(window.Screenshot()) is not null)
                break;
            if (wait.Elapsed > VillagePatience)
                throw new InvalidOperationException("The map shows no village around the colonist.");
        }

        // The tiles come in one a frame: a nearer village may still be on its way, and what shows of this one may be
        // cut off by the edge of the land streamed so far, so it is centred again once the rest has come in.
        for (var drag = 0; drag < MapDrags; drag++)
        {
            Thread.Sleep(TilesPause);
            var map = window.Screenshot();
            Save(map, shots, $"map-{drag}");
            var (x, y) = VillageMiddle(map) ?? throw new InvalidOperationException("The village left the map.");
            if (Math.Abs(x - MapMiddleX) + Math.Abs(y - MapMiddleY) <= MapStep * 2)
                break;
            window.Drag(x, y, MapMiddleX, MapMiddleY);
        }

        window.WaitForPicture(Walk.Name, picture => GameScreen.Shows(picture, Walk));
        GameScreen.Click(window, Walk);
        window.Press("Escape");
        window.MoveTo(RestX, RestY);
        window.WaitForPicture("the play screen", picture => GameScreen.Shows(picture, Control.Build));

        var last = window.Screenshot();
        window.WaitUntil("the colonist to set off", () => GameScreen.Moved(last, last = window.Screenshot()));

        // She may stop a moment on the way, so she has arrived only once she stands still on the village's paving.
        Save(WaitUntilStill(window, "the colonist to arrive", IsOnPaving), shots, "arrived");
    }

    private static Picture WaitUntilStill(DrivenWindow window, string what, Func<Picture, bool> shows)
    {
        var (last, still) = (window.Screenshot(), 0);
        window.WaitUntil(what, () =>
            (still = GameScreen.Moved(last, last = window.Screenshot()) ? 0 : still + 1) >= StillPictures && shows(last));
        return last;
    }

    /// <summary>The camera goes back a step a frame, so that the notches are turned one at a time.</summary>
    private static void DrawCameraBack(DrivenWindow window)
    {
        for (var step = 0; step < CameraSteps; step++)
        {
            window.Wheel(WheelX, WheelY, -1);
            Thread.Sleep(WheelPause);
        }

        window.MoveTo(RestX, RestY);
    }

    /// <summary>
    /// The village ground nearest the middle of the map, grown to all the village ground joined to it; answers the
    /// spot of it nearest its centre, which lies on one of its roads or squares.
    /// </summary>
    private static (int X, int Y)? VillageMiddle(Picture map)
    {
        var spots = new HashSet<(int X, int Y)>();
        for (var y = 0; y < GameScreen.Height; y += MapStep)
        {
            for (var x = 0; x < MapRight; x += MapStep)
            {
                if (IsVillageOnMap(map.GetPixel(x, y)))
                    spots.Add((x, y));
            }
        }

        List<(int X, int Y)> village = [];
        while (village.Count < LeastVillage)
        {
            if (spots.Count == 0)
                return null;

            var nearest = spots.MinBy(spot => Distance(spot, (MapMiddleX, MapMiddleY)));
            village = [nearest];
            spots.Remove(nearest);
            for (var i = 0; i < village.Count; i++)
            {
                foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(MapStep, 0), (-MapStep, 0), (0, MapStep), (0, -MapStep)])
                {
                    var next = (village[i].X + dx, village[i].Y + dy);
                    if (spots.Remove(next))
                        village.Add(next);
                }
            }
        }

        var centre = ((int)village.Average(spot => spot.X), (int)village.Average(spot => spot.Y));
        return village.MinBy(spot => Distance(spot, centre));
    }

    private static double Distance((int X, int Y) one, (int X, int Y) other) =>
        Math.Sqrt(Math.Pow(one.X - other.X, 2) + Math.Pow(one.Y - other.Y, 2));

    /// <summary>
    /// Whether a quarter of a band around the colonist's feet shows the village's paving (its roads are narrow), in
    /// the light of noon, at which the walk is made.
    /// </summary>
    private static bool IsOnPaving(Picture picture)
    {
        var (paving, all) = (0, 0);
        for (var y = FeetTop; y < FeetBottom; y += MapStep)
        {
            for (var x = FeetLeft; x < FeetRight; x += MapStep, all++)
            {
                var color = picture.GetPixel(x, y);
                paving += color is { Red: >= 195 and <= 240, Green: >= 180 and <= 220, Blue: >= 145 and <= 190 }
                    && color.Red > color.Green && color.Green > color.Blue ? 1 : 0;
            }
        }

        return paving * 4 > all;
    }

    /// <summary>
    /// Near the village's colour in all three channels alike, by at most 8, which the blending of the map's pixels
    /// keeps to, so the blend of two other grounds (such as the two sands of a desert) is still told apart.
    /// </summary>
    private static bool IsVillageOnMap(SKColor color)
    {
        int red = color.Red - VillageOnMap.Red, green = color.Green - VillageOnMap.Green, blue = color.Blue - VillageOnMap.Blue;
        return Math.Abs(red) <= ShiftOnMap && Math.Abs(green) <= ShiftOnMap && Math.Abs(blue) <= ShiftOnMap
            && Math.Abs(red - green) <= ShiftSpread && Math.Abs(green - blue) <= ShiftSpread;
    }

    private static void Save(Picture picture, string folder, string name) =>
        File.WriteAllBytes(Path.Combine(folder, $"village-{name}.png"), picture.EncodePng());
}
