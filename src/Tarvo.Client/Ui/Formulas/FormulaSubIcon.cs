/*
 * Draws one term of a formula row by stacking three views, an item picture, a plus and an equals
 * sign, and leaving one of them active. Refresh picks the view by the term's IconId and fills the
 * picture only when the term is an item. Create sets the three views, so it must have run before a
 * term is shown.
 */
namespace ZoClient.UI.SharedComp;

/// <summary>One term of a formula: an item with its amount, or a sign.</summary>
public readonly record struct FormulaSubIconData(string? ItemName, float ItemCount, int IconId);

/// <summary>Shows one term of a formula.</summary>
public sealed class FormulaSubIcon : AbsDynamicListComp
{
    public const int StackIconId = 0;
    public const int AddIconId = 1;
    public const int EqualIconId = 2;

    private static readonly int[] iconIdList = [StackIconId, AddIconId, EqualIconId];

    public SimpleStackView stackView = null!;

    private Label addIconTsf = null!;
    private Label equalIconTsf = null!;

    public static FormulaSubIcon Create() => Widget<FormulaSubIcon>(icon => Stack(
        icon.stackView = SimpleStackView.Create(),
        icon.addIconTsf = Heading().Saying("+").Tint(Theme.MutedText),
        icon.equalIconTsf = Heading().Saying("=").Tint(Theme.Accent)));

    public override void Refresh<T>(T itemData)
    {
        if (itemData is not FormulaSubIconData term)
            return;

        JustShowThisIcon(term.IconId);
        if (term.IconId == StackIconId)
            stackView.Init(term.ItemCount, term.ItemName);
    }

    public SceneObject GetSubIcon(int id) => id switch
    {
        StackIconId => stackView.Owner,
        EqualIconId => equalIconTsf.Owner,
        _ => addIconTsf.Owner,
    };

    public void JustShowThisIcon(int id)
    {
        // An id outside the list matches none of the three and turns them all off, although
        // GetSubIcon itself falls back to the plus.
        foreach (var each in iconIdList)
            GetSubIcon(each).IsActive = each == id;
    }
}
