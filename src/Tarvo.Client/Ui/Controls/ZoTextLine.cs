namespace ZoClient.UI.SharedComp;

/// <summary>
/// A line of text that unfolds, doubling its height until the text fits. Its heights hold whole lines of its text, which
/// starts at the top once it unfolds, so that a list of them scrolled by whole lines cuts none of its text in two.
/// </summary>
public sealed class ZoTextLine : Component
{
    /// <summary>A folded line: two lines of its text. Unfolded ones are twice, four times or eight times as high.</summary>
    public const float LineHeight = 40;
    private const int MostLines = 8;
    private const float UnfoldSeconds = 0.3f;
    private const float FoldSeconds = 0.5f;

    public ZoButton expandBtn = null!;
    public I18NText expandLabel = null!;
    public Label textContent = null!;

    private float originHeight;
    private bool isUnfolded;
    private Tween? expanding;
    private UiGroup expandShown = null!;

    public static ZoTextLine Create() => Widget<ZoTextLine>(line =>
        Row(
                line.textContent = Label().FontSize(Theme.SmallText).Grow().AlignSelf(Align.Stretch),

                // Level with the first lines, where it stays while the line unfolds; it keeps its room while hidden, so
                // that every text wraps at one width.
                Stack(line.expandBtn = Button("展开").Small().Quiet()
                        .Set(button => line.expandLabel = button.Label.Tint(Theme.MutedText).As<I18NText>())
                        .As<ZoButton>())
                    .Height(LineHeight).AlignSelf(Align.Start))
            .Height(LineHeight));

    /// <summary>Whether the line offers to unfold or fold: only a text that does not fit, or one unfolded.</summary>
    public bool OffersExpand => expandShown.Alpha > 0;

    public void SetText(string text) => textContent.Text = text;

    protected override void Created()
    {
        expandBtn.OnButtonClicked = _ => SwitchFolding();
        expandShown = expandBtn.Owner.GetOrAdd<UiGroup>();
        originHeight = this.Node().Size.Y;
    }

    protected override void Frame()
    {
        expandShown.Alpha = isUnfolded || textContent.IsOverflowing ? 1 : 0;
        if (isUnfolded && expanding is { IsPlaying: true })
            KeepInView();
    }

    private void SwitchFolding()
    {
        isUnfolded = !isUnfolded;
        expandLabel.LoadText(isUnfolded ? "恢复" : "展开");
        expanding?.Stop();
        if (isUnfolded)
        {
            textContent.VerticalAlign = Align.Start;
            UnfoldTo(lines: 2);
        }
        else
        {
            expanding = this.Node().TweenHeight(originHeight, FoldSeconds)
                .OnComplete(() => textContent.VerticalAlign = Align.Center);
        }
    }

    private void UnfoldTo(int lines) =>
        expanding = this.Node().TweenHeight(lines * originHeight, UnfoldSeconds).Eased(Ease.Linear).OnComplete(() =>
        {
            this.Node().LayOutNow();
            KeepInView();
            if (lines < MostLines && textContent.IsOverflowing)
                UnfoldTo(lines * 2);
        });

    /// <summary>An unfolding line scrolls its list as it grows, so that it is not pushed out at the bottom.</summary>
    private void KeepInView()
    {
        for (var above = this.Node().ParentNode; above is not null; above = above.ParentNode)
        {
            if (above is ScrollView view)
                view.Reveal(this.Node());
        }
    }
}
