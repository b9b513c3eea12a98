/*
 * Shows the kind, name and health of the entity whose uuid is in entityUuid. Create builds the
 * card, and Created fills it once and then listens for property changes, which redraw the health
 * bar alone. The heading is written by Refresh, so a caller that puts another uuid in the field
 * must call Refresh afterwards.
 */
namespace ZoClient.UI.Panels;

/// <summary>The card of a selected creature: what it is, its name and its health.</summary>
public sealed class SimpleEntityPanel : ClientComponent, IHasProgressBar
{
    public const string Path = "UI/SimpleEntityPanel";

    public string? entityUuid;

    private Node bloodBar = null!;
    private Label entityName = null!;

    public static SimpleEntityPanel Create() => Widget<SimpleEntityPanel>(card => Plate(
        card.entityName = Heading("").Plain(),
        Bar(Theme.Danger).Height(8).Set(bar => card.bloodBar = bar.Filling),
        CmdListPanel.Create().Node()));

    public Node GetBar() => bloodBar;

    public void Refresh()
    {
        // With no such entity in the local data the card keeps what it last showed.
        if (Entity() is not { } entity)
            return;

        var type = GlobalCfg.GetText(entity.entityType);
        entityName.Text = entity.entityType == "player" ? $"[{type}] {entity.Name}" : type;
        ShowBlood(entity);
    }

    protected override void Created()
    {
        Refresh();
        this.SubscribeEvent<ToAnyChangeProp>(change =>
        {
            if (change.EntityUuid == entityUuid && Entity() is { } entity)
                ShowBlood(entity);
        });
    }

    private Entity? Entity() => LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(entityUuid);

    /// <summary>
    /// The cast keeps the fraction in the division: 30 of 120 fills the bar to 0.25.
    /// </summary>
    private void ShowBlood(Entity entity) =>
        this.SetProgress((float)entity.GetProp(SurvivalProp.Blood) / entity.GetMaximumProp(SurvivalProp.Blood));
}
