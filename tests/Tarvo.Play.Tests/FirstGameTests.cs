using System.Diagnostics;
using SkiaSharp;
using Tarvo.Engine;
using Tarvo.TestKit;
using Tarvo.WindowKit;
using ZoBridge;
using ZoCore.Utils;
using ZoServer.Data;
using ZoServer.Simulation;
using static Tarvo.WindowKit.GameScreen;

namespace Tarvo.Play.Tests;

/// <summary>
/// Plays the real program in a window, as a new player would: a quick game, a walk, a campfire, a restart.
/// The layout is fixed at 1280 x 720, so the controls are found by their places and the colours of their faces.
/// </summary>
public sealed partial class FirstGameTests : IDisposable
{
    private const string Campfire = "BiomesPrefab/Building/campfire";

    /// <summary>How long one direction is tried; a blocked walk shows nothing to wait for.</summary>
    /// <summary>Pictures in a row with next to no change, so that one slow frame is not taken for rest.</summary>
    private const int StillPictures = 4;

    private static readonly TimeSpan StepPatience = TimeSpan.FromSeconds(20);

    /// <summary>The bin folder's parent, beside which the screenshots are kept for a look.</summary>
    private static readonly string Artifacts = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../.."));

    private static readonly string Screenshots = Directory.CreateDirectory(
        Path.Combine(Artifacts, "screenshots", "first-game")).FullName;

    private readonly string _dataHome = Directory.CreateTempSubdirectory("tarvo-play-").FullName;
    private readonly VirtualScreen _screen = new(GameScreen.Width, GameScreen.Height);

    private string DataFolder => Path.Combine(_dataHome, "Tarvo");

    public void Dispose()
    {
        _screen.Dispose();
        Directory.Delete(_dataHome, recursive: true);
    }

    [Fact]
    public void A_campfire_planned_in_a_new_world_is_there_after_closing_and_continuing()
    {
        int plainGround;
        using (var first = Start())
        {
            Save(first.Screenshot(), "start");
            Click(first, Control.FirstQuickGame);
            Click(first, Control.CreateWorld);
            WaitForPlayScreen(first, "quick-game");
            Walk(first);
            plainGround = PlanPixels(WaitUntilStill(first, "walked"));
            PlaceCampfire(first);
            Close(first);
        }

        var world = Assert.Single(Directory.GetDirectories(Path.Combine(DataFolder, WorldSaves.Folder)));
        var campfires = SavedPlaceItems(Path.GetFileName(world)).Where(item => item.templateUuid == Campfire).ToList();
        Assert.InRange(campfires.Count, 1, 3);
        Assert.All(campfires, campfire => Assert.Contains(true, campfire.PlanDict.Values));

        using var second = Start();
        Click(second, Control.Continue);
        WaitForPlayScreen(second, "continued");
        try
        {
            second.WaitForPicture(
                "the planned campfires around the colonist",
                picture => StandsOnLand(picture) && PlanPixels(picture) > plainGround + PlanSeen);
        }
        finally
        {
            Save(second.Screenshot(), "campfire-after-restart");
        }

        Close(second);
    }

    private DrivenWindow Start() => GameScreen.Start(_screen, _dataHome);

    /// <summary>Closing the window saves the world, then the program ends.</summary>
    private static void Close(DrivenWindow window)
    {
        window.Close();
        Assert.Equal(0, window.Program.WaitForExit());
    }

    /// <summary>The panels come before the land, which streams in around the colonist.</summary>
    private static void WaitForPlayScreen(DrivenWindow window, string shot) => Save(GameScreen.WaitForPlayScreen(window), shot);

    /// <summary>
    /// The camera follows the colonist, so a walk moves the ground under the middle of the screen. A tree or the sea
    /// may stand in one direction of a new world, so the others are tried in turn.
    /// </summary>
    private static void Walk(DrivenWindow window)
    {
        var before = window.Screenshot();
        foreach (var key in (string[])["d", "s", "a", "w"])
        {
            window.Hold(key);
            try
            {
                for (var walked = Stopwatch.StartNew(); walked.Elapsed < StepPatience;)
                {
                    if (Moved(before, window.Screenshot()))
                        return;
                }
            }
            finally
            {
                window.Release(key);
            }
        }

        Assert.Fail("The colonist walked in no direction.");
    }

    /// <summary>Opens the building menu, picks the campfire, places some beside the colonist, and goes back.</summary>
    private static void PlaceCampfire(DrivenWindow window)
    {
        Click(window, Control.Build);
        window.WaitForPicture("the building menu", picture => Shows(picture, Control.CampfireCard, Control.Place));
        Click(window, Control.CampfireCard);
        Save(window.WaitForPicture(
            "the campfire's page", picture => Shows(picture, Control.InfoPage, Control.InfoPageIn)), "campfire-picked");

        // "Place" lays the first one and becomes "Done", which ends the placing. Each move of the pointer meanwhile
        // lays one more, in case a plant or a stone stood in the way.
        ClickUntilItChanges(window, Control.Place);
        foreach (var pad in (Control[])[Control.PadRight, Control.PadDownLeft])
        {
            var before = window.Screenshot();
            Click(window, pad);
            window.WaitForPicture("the pointer to move", picture => PointerMoved(before, picture));
        }

        Save(window.Screenshot(), "campfire-placed");
        ClickUntilItChanges(window, Control.Place);
        Click(window, Control.Back);
        window.WaitForPicture("the play screen", picture => Shows(picture, Control.Build));
    }

    /// <summary>For a button whose label changes: waits until the new label shows.</summary>
    private static void ClickUntilItChanges(DrivenWindow window, Control control)
    {
        var before = Label(window.Screenshot(), control);
        window.Click(control.X, control.Y);
        window.WaitForPicture($"the label of {control.Name} to change", picture =>
            Label(picture, control) is { Count: > MinimumLabel } after && !after.SetEquals(before));
    }

    /// <summary>Reads the newest save of a world through the game's own loader.</summary>
    private List<PlaceItem> SavedPlaceItems(string world)
    {
        var persistence = AssetsLoader.PersistencePath;
        AssetsLoader.PersistencePath = DataFolder;
        try
        {
            GameContent.LoadShipped();
            var slot = Assert.IsType<RoomConfig>(WorldSaves.NewestSlot(world));
            var slotFolder = $"{slot.SlotFolder()}/{slot.SlotUuid}";
            var chunks = Directory.GetFiles(Path.Combine(ZoTools.MakePathAbs(slotFolder), nameof(ChunkData)));
            return [.. chunks
                .Select(file => ZoTools.LoadItem<ChunkData>(Path.GetFileNameWithoutExtension(file), slotFolder, true))
                .SelectMany(chunk => chunk.placeItems.Values)];
        }
        finally
        {
            GameContent.Clear();
            AssetsLoader.PersistencePath = persistence;
        }
    }

    private static void Save(Picture picture, string name) =>
        File.WriteAllBytes(Path.Combine(Screenshots, name + ".png"), picture.EncodePng());

    /// <summary>Waits until the colonist and the camera have come to rest.</summary>
    private static Picture WaitUntilStill(DrivenWindow window, string name)
    {
        var (last, stillFor) = (window.Screenshot(), 0);
        var still = window.WaitForPicture(
            "the view to come to rest",
            picture => (stillFor = IsStill(last, last = picture) ? stillFor + 1 : 0) >= StillPictures);
        Save(still, name);
        return still;
    }
}
