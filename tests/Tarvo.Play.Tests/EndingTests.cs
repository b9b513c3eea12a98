/*
 * Drives the program on virtual screens, each run with a temporary data home, and then reads what
 * it left there: world folders, log files and the stored room record. InANewWorld brings a run to
 * its play screen, and End or a plain close finishes it. Files are read only after WaitForExit,
 * when the program can no longer be writing them. NewestSlot borrows the game's own loader, which
 * means pointing its shared path at the data home for a moment.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Tarvo.TestKit;
using Tarvo.WindowKit;
using ZoBridge;
using ZoServer.Data;
using ZoServer.Simulation;
using static Tarvo.WindowKit.GameScreen;

namespace Tarvo.Play.Tests;

/// <summary>
/// Ends the real program in the ways a player's computer can, and starts it again: a world is never lost, and every
/// run leaves its log file.
/// </summary>
public sealed class EndingTests : IDisposable
{
    /// <summary>
    /// Both phrases are matched against the program's log text, so they have to change together
    /// with its wording.
    /// </summary>
    private const string StartLine = "starts, with its data in";
    private const string EndLine = "ends with the exit code 0";

    /// <summary>
    /// Homes to delete in Dispose. The tests' own using declarations have disposed of the windows
    /// and screens by then.
    /// </summary>
    private readonly List<string> _dataHomes = [];

    /// <summary>
    /// Public because the public test method takes it as a parameter.
    /// </summary>
    public enum Ending
    {
        TheXServerGoesAway,
        AnotherProgramDestroysTheWindow,
        Terminated,
    }

    public void Dispose() => _dataHomes.ForEach(home => Directory.Delete(home, recursive: true));

    [Theory]
    [InlineData(Ending.TheXServerGoesAway)]
    [InlineData(Ending.AnotherProgramDestroysTheWindow)]
    [InlineData(Ending.Terminated)]
    public void A_new_world_is_saved_and_listed_at_the_next_start_however_the_program_ends(Ending ending)
    {
        var home = NewDataHome();
        // The window is disposed of before the screen it is on, and both are gone before the
        // second start.
        using (var screen = new VirtualScreen(Width, Height))
        {
            using var window = InANewWorld(screen, home);
            End(ending, screen, window);
            // Even a lost display has to lead to an orderly exit with code 0. Waiting here also
            // makes sure that the save and the log are complete before they are read.
            Assert.Equal(0, window.Program.WaitForExit());
        }

        var world = Assert.Single(WorldNames(home));
        Assert.NotNull(NewestSlot(home, world));
        // One run leaves one file, and the end line must be its last, so nothing may be logged
        // after it.
        Assert.Contains(EndLine, Assert.Single(LogFiles(home)).Last());

        // A new screen is needed, since the first case stopped the X server of the old one.
        using var again = new VirtualScreen(Width, Height);
        using var restarted = GameScreen.Start(again, home);
        restarted.WaitForPicture("Continue, for the world", picture => Shows(picture, Control.Continue));
        restarted.Program.Terminate();
        Assert.Equal(0, restarted.Program.WaitForExit());
        // The second run adds a file of its own and leaves the first in place.
        Assert.Equal(2, LogFiles(home).Count);
    }

    [Fact]
    public void Two_copies_of_a_world_run_at_once_while_another_program_holds_the_port_it_was_made_with()
    {
        var home = NewDataHome();
        using (var screen = new VirtualScreen(Width, Height))
        {
            using var first = InANewWorld(screen, home);
            first.Close();
            Assert.Equal(0, first.Program.WaitForExit());
        }

        var copy = NewDataHome();
        // The first run has ended, so the copied folder is at rest. Both homes now hold the same
        // world with the same stored port.
        DataFolders.Copy(Path.Join(home, "Tarvo"), Path.Join(copy, "Tarvo"));
        var world = Assert.Single(WorldNames(home));
        // Taken before either copy starts, so neither can get the port that both have on record.
        using var stranger = Hold(StoredPort(home, world));

        using var oneScreen = new VirtualScreen(Width, Height);
        using var otherScreen = new VirtualScreen(Width, Height);
        using var one = GameScreen.Start(oneScreen, home);
        using var other = GameScreen.Start(otherScreen, copy);
        // Both are clicked before either is waited for, so that the two worlds load side by side.
        Click(one, Control.Continue);
        Click(other, Control.Continue);
        WaitForPlayScreen(one);
        WaitForPlayScreen(other);

        // A waiting connection would mean that a game had tried to reach its own server on the old
        // port and met the stranger instead. With no listener of our own there is nothing to ask.
        Assert.False(stranger is { } held && held.Pending());
        foreach (var window in (DrivenWindow[])[one, other])
        {
            window.Close();
            Assert.Equal(0, window.Program.WaitForExit());
        }

        // The run with nothing to report has its file all the same.
        var quietRun = LogFiles(home).First();
        // The files are sorted by name, and the first belongs to the run that made the world.
        Assert.Contains(StartLine, quietRun.First());
        Assert.Contains(EndLine, quietRun.Last());
    }

    /// <summary>Starts the program and makes a quick game, up to its play screen.</summary>
    private static DrivenWindow InANewWorld(VirtualScreen screen, string home)
    {
        var window = GameScreen.Start(screen, home);
        // On success the caller owns the window and disposes of it. If a click or a wait fails,
        // the caller never receives it, so it is disposed of here and the failure goes on.
        try
        {
            Click(window, Control.FirstQuickGame);
            Click(window, Control.CreateWorld);
            WaitForPlayScreen(window);
            return window;
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Only sets the ending off; the caller waits for the process and checks its exit code.
    /// </summary>
    private static void End(Ending ending, VirtualScreen screen, DrivenWindow window)
    {
        switch (ending)
        {
            case Ending.TheXServerGoesAway:
                screen.Stop();
                break;
            case Ending.AnotherProgramDestroysTheWindow:
                window.Destroy();
                break;
            case Ending.Terminated:
                window.Program.Terminate();
                break;
        }
    }

    /// <summary>Listens on the port; null when another program on this computer holds it already, which serves as well.</summary>
    private static TcpListener? Hold(int port)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        try
        {
            // Only a port already in use is turned into null; any other socket error goes on and
            // fails the test.
            listener.Start();
            return listener;
        }
        catch (SocketException taken) when (taken.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            listener.Dispose();
            return null;
        }
    }

    private string NewDataHome()
    {
        var home = Directory.CreateTempSubdirectory("tarvo-ending-").FullName;
        // Noted at once, so the folder is deleted even if the test fails later.
        _dataHomes.Add(home);
        return home;
    }

    /// <summary>
    /// GetFileName may return null as far as its type says; OfType narrows the result to plain
    /// strings.
    /// </summary>
    private static string[] WorldNames(string home) =>
        [.. Directory.GetDirectories(Path.Join(home, "Tarvo", WorldSaves.Folder)).Select(Path.GetFileName).OfType<string>()];

    /// <summary>The lines of each log file, oldest run first.</summary>
    private static List<string[]> LogFiles(string home) =>
        [.. Directory.GetFiles(Path.Join(home, "Tarvo", "Logs")).Order().Select(File.ReadAllLines)];

    /// <summary>
    /// Reads the port from the world's JSON record; a missing file or property throws and so fails
    /// the test.
    /// </summary>
    private static int StoredPort(string home, string world)
    {
        var record = File.ReadAllText(Path.Join(home, "Tarvo", "ClientRoomConfig", world + ".json"));
        return JsonDocument.Parse(record).RootElement.GetProperty("ServerPort").GetInt32();
    }

    /// <summary>Reads the world's newest finished save through the game's own loader.</summary>
    private static RoomConfig? NewestSlot(string home, string world)
    {
        var persistence = AssetsLoader.PersistencePath;
        // The path is shared by the whole process, so the finally block restores it and clears the
        // loaded content even when loading throws.
        AssetsLoader.PersistencePath = Path.Join(home, "Tarvo");
        try
        {
            GameContent.LoadShipped();
            return WorldSaves.NewestSlot(world);
        }
        finally
        {
            GameContent.Clear();
            AssetsLoader.PersistencePath = persistence;
        }
    }
}
