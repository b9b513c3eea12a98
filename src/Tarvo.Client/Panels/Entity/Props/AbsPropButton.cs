namespace ZoClient.UI.Panels;

/// <summary>One labelled value of the creature that the entity panel shows.</summary>
public abstract class AbsPropButton : ClientComponent
{
    private const float ValueWidth = 40;

    public I18NText label = null!;
    public Image iconLabel = null!;
    public Label propValue = null!;

    /// <summary>Names the lines of a value of several lines, one beside each; hidden for a single value.</summary>
    public Label valueNames = null!;

    protected EntityPanelModel Model => this.GetModel<EntityPanelModel>();

    /// <summary>The row that every property button shows itself in.</summary>
    public static T Create<T>(Action<T>? setUp = null) where T : AbsPropButton, new() => Widget<T>(button =>
    {
        setUp?.Invoke(button);
        return Row(Gap.Tight,
                button.iconLabel = Icon(size: Theme.IconSize).Named("LabelIconRoot"),
                button.label = Label().OneLine().Grow().Named("Label").As<I18NText>(),
                button.valueNames = Label().Tint(Theme.MutedText).RightAligned().Named("ValueNames").Hidden(),
                button.propValue = Label().Bold().RightAligned().MinSize(ValueWidth, 0).Named("Value"))
            .Padded(new Insets(Theme.CardPadding, (float)Gap.Tight)).MinSize(0, Theme.ControlHeight)
            .Tint(Theme.Tile).Rounded(Theme.Radius);
    });

    public abstract void Refresh();

    protected override void Started() => Refresh();

    protected void RefreshOn<TEvent>() => this.SubscribeEvent<TEvent>(_ => Refresh());
}
