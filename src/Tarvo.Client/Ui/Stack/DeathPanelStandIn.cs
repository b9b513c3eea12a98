namespace ZoClient.UI;

/// <summary>
/// Tells that the whole team has fallen, for as long as the death panel has no template of its own. It gives way to any
/// template registered for that panel, before or after it.
/// </summary>
public static class DeathPanelStandIn
{
    private const string Path = "UI/" + nameof(DeadPanel);

    public static void Register()
    {
        if (!Templates.Has(Path))
            PanelTemplates.Register<DeadPanel>(_ => Overlay(Card(Title("全员阵亡").Centered()).Pin(Anchor.Top, 96)));
    }
}
