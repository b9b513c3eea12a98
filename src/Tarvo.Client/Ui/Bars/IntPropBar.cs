namespace ZoClient.UI.SharedComp;

/// <summary>A bar of units that fade in and out.</summary>
public sealed class IntPropBar : Component, IHasIntBar
{
    private const float FadeSeconds = 0.5f;
    private const float BarHeight = 14;
    private const float UnitGap = 2;

    public SceneObject layoutGroup = null!;
    public SceneObject layoutUnit = null!;

    public static IntPropBar Create(Color? color = null) => Widget<IntPropBar>(bar =>
    {
        bar.layoutUnit = RowTemplate(() => Box(color ?? Theme.Selection).Rounded(UnitGap).Grow());
        return Row().Height(BarHeight).Padded(UnitGap).Tint(Theme.Well).Rounded(2 * UnitGap)
            .Set(row => (row.Spacing, bar.layoutGroup) = (UnitGap, row.Owner));
    });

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
