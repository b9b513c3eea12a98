namespace ZoClient.UI.SharedComp;

/// <summary>A bar of units that fade in and out, with its value and maximum over them as the other bars have.</summary>
public sealed class IntPropBar : Component, IHasIntBar
{
    private const float FadeSeconds = 0.5f;

    /// <summary>As high as the other bars, so that the number over it has room.</summary>
    private const float BarHeight = 20;

    private const float UnitGap = 2;

    public SceneObject layoutGroup = null!;
    public SceneObject layoutUnit = null!;
    public Label count = null!;

    public static IntPropBar Create(Color? color = null) => Widget<IntPropBar>(bar =>
    {
        bar.layoutUnit = RowTemplate(() => Box(color ?? Theme.Selection).Rounded(UnitGap).Grow());
        return Stack(
                Row().Padded(UnitGap).Tint(Theme.Well).Rounded(2 * UnitGap).Fill()
                    .Set(row => (row.Spacing, bar.layoutGroup) = (UnitGap, row.Owner)),
                bar.count = Label().FontSize(Theme.SmallText).Bold().OneLine().Centered().Outlined().Plain().Fill())
            .Height(BarHeight);
    });

    /// <summary>Shows the first <paramref name="value"/> of <paramref name="max"/> units, and says so.</summary>
    public void SetCount(int value, int max)
    {
        this.SetProgress(value, max);
        count.Text = $"{value}/{max}";
    }

    public SceneObject GetBarRoot() => layoutGroup;

    public SceneObject GetUnit() => layoutUnit;

    public void HideUnit(SceneObject unit) => Fade(unit.Require<Node>(), 0);

    public void ShowUnit(SceneObject unit) => Fade(unit.Require<Node>(), 1);

    private static void Fade(Node unit, float alpha)
    {
        Tween.StopAll(unit);
        unit.TweenAlpha(alpha, FadeSeconds);
    }
}
