using Tarvo.Engine;
using Tarvo.Engine.Desktop;
using Tarvo.Engine.Trial;

// A window with a little of everything the engine does. It says what happens to it, for the window check to read.
return DesktopApp.Run("Tarvo trial", () =>
{
    TrialCaptions.Use(Platform.Language);
    TrialWorld.Build();
    TrialView.All.FirstOrDefault(view => args.Contains(view.Name))?.Apply();
    TrialPanel.Open();
    new SceneObject("Reporter").Add<Reporter>();
});
