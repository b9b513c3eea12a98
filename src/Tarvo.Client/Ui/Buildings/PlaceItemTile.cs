namespace ZoClient.UI;

/// <summary>The look that the entries of the building menu and of the plant list share.</summary>
public static class PlaceItemTile
{
    public const float Width = 108;
    public const float Height = 116;

    private const float PreviewSize = 64;

    internal static Button Create(out Image preview, out I18NText label) =>
        Tile(
                preview = Icon(size: PreviewSize).AlignSelf(Align.Center),
                label = Label().FontSize(Theme.SmallText).Centered().Grow().As<I18NText>())
            .Size(Width, Height).Padded(Gap.Tight).Spaced(Gap.None);

    /// <summary>The two templates of a place item; null unless it has both.</summary>
    internal static (PlaceItem Item, PlaceItemPublicProp PublicProp)? TemplatesOf(string? uuid) =>
        TemplateMgr.Instance.placeItemTemplates.TryGetItem(uuid, out var item)
        && TemplateMgr.Instance.PlaceItemPublicTemplates.TryGetItem(uuid, out var publicProp)
            ? (item, publicProp)
            : null;
}
