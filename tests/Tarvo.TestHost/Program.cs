// The server as a process of its own, for tests that kill it. Arguments: the data folder, then optionally the step of
// a save at which to hang ("-" for none) and the seconds between auto-saves. See ServerProcess for the other end of its
// standard input and output.
using System.Globalization;
using System.Net;
using Tarvo.TestHost;
using Tarvo.TestKit;
using ZoBridge;
using ZoServer.Simulation;

AssetsLoader.PersistencePath = args[0];
GameContent.LoadShipped();
var server = TestWorlds.Open(TestWorlds.New(), config =>
{
    if (args is [_, _, var gap])
        config.AutoSaveGap = int.Parse(gap, CultureInfo.InvariantCulture);
});

if (args is [_, var stepName, ..] && stepName != ServerProcess.NoStep)
{
    var hangAt = Enum.Parse<SaveStep>(stepName);
    server.DataActor.SaveStepStarting += step =>
    {
        if (step != hangAt)
            return;

        Console.Out.WriteLine(ServerProcess.Hanging);
        Thread.Sleep(Timeout.Infinite);
    };
}

// The input ends when the test's process does, so a server is never left behind.
new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(0);
}).Start();

Console.Out.WriteLine(((IPEndPoint)server.Listen(() => true, IPAddress.Loopback).LocalEndpoint).Port);
server.Run(() => true, out _);
