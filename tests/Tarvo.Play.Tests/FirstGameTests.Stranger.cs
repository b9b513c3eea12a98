/*
 * Lets a bare TestClient talk to the server behind a running single-player window, and then checks
 * that the window still plays and closes normally. HostedWorld finds the port in the log and the
 * player's id in the stored record, so it can be called only once the play screen is up. The walk
 * after the client has gone is the proof that the world still runs.
 */
using System.Globalization;
using System.Text.Json;
using Tarvo.TestKit;
using Tarvo.WindowKit;
using ZoCore.Utils;
using ZoServer.Actors;
using static Tarvo.WindowKit.GameScreen;

namespace Tarvo.Play.Tests;

// Another program of the same computer against a world that nobody else is meant to join.
public sealed partial class FirstGameTests
{
    /// <summary>
    /// The mode expected of the data folder; files must have the same without the execute bit, so
    /// 700 and 600 in octal.
    /// </summary>
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    [Fact]
    public void A_stranger_of_the_same_computer_neither_joins_nor_stops_a_single_world_whose_window_goes_on()
    {
        using var window = Start();
        Click(window, Control.FirstQuickGame);
        Click(window, Control.CreateWorld);
        WaitForPlayScreen(window, "before-the-stranger");
        var (port, owner) = HostedWorld();

        using (var stranger = new TestClient(port))
        {
            Assert.Equal(LoginUserActor.OwnersWorld, stranger.Join("intruder").Info);
            // The owner's own name together with the quick game password must not get in either.
            Assert.False(stranger.Join(owner, AppSettings.Current.QuickGamePassword).Success);
            // Sent although neither join succeeded; the server must ignore it, which the walk
            // below shows.
            stranger.Send(ZoMessageType.TO_SERVER_SHUT_DOWN, 0);
        }

        Walk(window);
        Save(window.Screenshot(), "after-the-stranger");
        // Unix file modes can't be read on Windows, where the call throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(DataFolder));
            foreach (var file in Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories))
                Assert.Equal(OwnerOnly & ~UnixFileMode.UserExecute, File.GetUnixFileMode(file));
        }

        Close(window);
    }

    /// <summary>
    /// The port on which the one world in the world list listens, which its log file tells since it changes with each
    /// start, and the world's player.
    /// </summary>
    private (int Port, string Owner) HostedWorld()
    {
        var record = Assert.Single(Directory.GetFiles(Path.Combine(DataFolder, "ClientRoomConfig"), "*.json"));
        using var json = JsonDocument.Parse(File.ReadAllText(record));
        var owner = json.RootElement.GetProperty("UserInfo").GetProperty("uuid").GetString()!;
        var log = Assert.Single(Directory.GetFiles(Path.Combine(DataFolder, "Logs")));
        string[] lines;
        // The program is still running and writing this log, so the file is opened with sharing
        // for writers, which File.ReadAllText does not allow.
        using (var shared = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        using (var reader = new StreamReader(shared))
            lines = reader.ReadToEnd().Split('\n');
        var listening = Assert.Single(lines, line => line.Contains("Server Listen On 127.0.0.1:"));
        return (int.Parse(listening.TrimEnd()[(listening.LastIndexOf(':') + 1)..], CultureInfo.InvariantCulture), owner);
    }
}
