using Tarvo.Art;
using Tarvo.Engine;
using Tarvo.Engine.Desktop;
using ZoClient;
using ZoClient.UI.Panels;

return DesktopApp.Run(StartPanel.GameName, () =>
{
    GameArt.Register();
    ClientResources.Register();
    Stage.LoadScene(ClientScenes.Start);
});
