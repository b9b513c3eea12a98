namespace ZoClient.UI.SharedComp;

/// <summary>A line of text that unfolds, doubling its height until the text fits.</summary>
public sealed class ZoTextLine : Component
{
    /// <summary>A folded line; unfolded ones are twice, four times or eight times as high.</summary>
    public const float LineHeight = 32;
    private const int MostLines = 8;
    private const float UnfoldSeconds = 0.3f;
    private const float FoldSeconds = 0.5f;

    public ZoButton expandBtn = null!;
    public I18NText expandLabel = null!;
    public Label textContent = null!;

    private float originHeight;
    private bool isUnfolded;
    private Tween? expanding;

    public static ZoTextLine Create() => Widget<ZoTextLine>(line =>
        Row(
                line.textContent = Label().FontSize(Theme.SmallText).Grow().AlignSelf(Align.Stretch),
                line.expandBtn = Button("展开").Small().Quiet()
                    .Set(button => line.expandLabel = button.Label.Tint(Theme.MutedText).As<I18NText>())
                    .As<ZoButton>())
            .Height(LineHeight));

    public void SetText(string text) => textContent.Text = text;

    protected override void Created()
    {
        expandBtn.OnButtonClicked = _ => SwitchFolding();
        originHeight = this.Node().Size.Y;
    }

    private void SwitchFolding()
    {
        isUnfolded = !isUnfolded;
        expandLabel.LoadText(isUnfolded ? "恢复" : "展开");
        expanding?.Stop();
        if (isUnfolded)
            UnfoldTo(lines: 2);
        else
            expanding = this.Node().TweenHeight(originHeight, FoldSeconds);
    }

    private void UnfoldTo(int lines) =>
        expanding = this.Node().TweenHeight(lines * originHeight, UnfoldSeconds).Eased(Ease.Linear).OnComplete(() =>
        {
            this.Node().LayOutNow();
            if (lines < MostLines && textContent.IsOverflowing)
                UnfoldTo(lines * 2);
        });
}
