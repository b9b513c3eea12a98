using System.Reflection;
using Tarvo.Art;
using Tarvo.Engine;
using Tarvo.Engine.Desktop;
using ZoBackend.ZoBridge;
using ZoBridge;
using ZoClient;
using ZoClient.UI.Panels;
using ZoServer.Actors;

// The log file is the run's from its first moment, so that what goes wrong on the start screen is kept too.
var logWriterPatience = TimeSpan.FromSeconds(5);
using var logWriter = new CancellationTokenSource();
ZoEngineLogger.StartLogThread(logWriter);
var version = Assembly.GetEntryAssembly()?.GetName().Version;
ZoEngineLogger.LogFileEnqueue($"{StartPanel.GameName} {version} starts, with its data in {AssetsLoader.PersistencePath}");

// ICU's tables for checking names are read while the start screen opens, not on the first click that needs them.
_ = Task.Run(UserNames.LoadTables);

var exitCode = DesktopApp.Run(StartPanel.GameName, () =>
{
    GameArt.Register();
    ClientResources.Register();
    Stage.LoadScene(ClientScenes.Start);
});

ZoEngineLogger.LogFileEnqueue($"{StartPanel.GameName} ends with the exit code {exitCode}");
await logWriter.CancelAsync();
await ZoEngineLogger.Writer.WaitAsync(logWriterPatience).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
return exitCode;
