/*
 * Shows a value both as text and as a fill that jumps without a tween.
 */
namespace ZoClient.UI.SharedComp;

/// <summary>A bar that also says its value and its maximum.</summary>
public sealed class PropBar : Component, IHasProgressBar
{
    public Node Bar = null!;
    public Label BarText = null!;

    public static PropBar Create(Color? color = null) => Widget<PropBar>(self =>
        Widgets.Bar(color).Set(bar => (self.Bar, self.BarText) = (bar.Filling, bar.Label)));

    public Node GetBar() => Bar;

    public void SetBar(int progress, int max)
    {
        BarText.Text = $"{progress}/{max}";
        // The cast precedes the division, so 3 of 4 gives 0.75, not 0; 0 of 0 gives NaN, which
        // SetProgress shows as empty.
        this.SetProgress((float)progress / max);
    }
}
