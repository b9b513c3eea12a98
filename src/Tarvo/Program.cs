using Tarvo.Engine.Desktop;
using Tarvo.Engine.Ui;
using static Tarvo.Engine.Ui.Widgets;

const string Name = "Tarvo";

return DesktopApp.Run(Name, () => UiCanvas.Create().Add(Overlay(Banner(Name)).Tint(Theme.Sheet.WithAlpha(1)).Rounded(0)));
