/*
 * Shows the selected placed item: its name, a progress bar, a help button and a line naming the
 * owner when it belongs to another team. Created fills the texts once, and from then on only
 * ToClientUpdateMachine events move the bar. Plants are also polled from Frame, whose requests
 * carry the uuid of the selected crop. Each look at the item goes through the model's current
 * selection, so nothing here holds on to the item itself.
 */
namespace ZoClient.UI.Panels;

/// <summary>
/// The card of a selected building or plant: its name, how far its work has come, its help page, and whose it is when
/// another team laid it, which is why it offers so little.
/// </summary>
public sealed class SimpleMachinePanel : ClientComponent, IHasProgressBar
{
    private const int AskFrames = 10;
    private const float HalfWay = 0.5f;
    private const float PageBottom = 0.1f;
    private const float PageWidth = 500;
    private const string AnotherTeams = "{0}的队伍所有，只有他们能使用";

    private Node progressBar = null!;
    private I18NText itemName = null!;
    private Label owner = null!;
    private ZoButton btn = null!;
    /// <summary>
    /// The progress the last accepted update carried, not the value shown; at 0 the first update is
    /// shown as it came.
    /// </summary>
    private float m_LastProgress;

    private DesktopPlayModel Model => this.GetModel<DesktopPlayModel>();

    public static SimpleMachinePanel Create() => Widget<SimpleMachinePanel>(card => Plate(
        Row(Gap.Tight,
            (card.itemName = Heading("").As<I18NText>()).Node().Grow(),
            (card.btn = Button("帮助").Small().As<ZoButton>()).Node()),
        Bar(Theme.Good).Height(8).Set(bar => card.progressBar = bar.Filling),
        card.owner = Note("").Plain()));

    public Node GetBar() => progressBar;

    protected override void Created()
    {
        if (Selected() is { } item)
            itemName.LoadText(item.GetName());
        // First throws on an empty sequence, so this relies on OwnersOf naming an owner for
        // whatever IsAnotherTeams accepts.
        var others = Selected() is { } shown && PlaceItemInteractiveBtnListBuilder.IsAnotherTeams(shown)
            ? RoomDataActor.OwnersOf(shown).First()
            : null;
        owner.Text = others is null ? "" : string.Format(GlobalCfg.GetText(AnotherTeams), others);
        owner.IsShown = others is not null;
        this.SetProgress(0);
        this.SubscribeEvent<ToClientUpdateMachine>(OnUpdateMachine);
    }

    protected override void Started() => btn.OnButtonClicked = _ =>
    {
        if (Model.SelectedPlaceItemMayBeNull() is { } item)
            UIManager.instance.ShowInfoPage(item, left: false, yMin: PageBottom, width: PageWidth);
    };

    protected override void Frame()
    {
        // Asks on frames whose count divides by AskFrames, and only while the selected item is a
        // plant.
        if (Stage.FrameCount % AskFrames == 0 && Selected() is { MachineType: ZoMachineType.plants } crop)
        {
            RoomClient.SendToServer(new ToServerAskMachineProgress { PlaceItemUuid = crop.uuid },
                ZoMessageType.TO_SERVER_ASK_MACHINE, isOrigin: true);
        }
    }

    private PlaceItem? Selected() => LocalDataActor.DataMgrForRead?.PlaceItemMgrForRead.GetItem(Model.SelectedUuid());

    /// <summary>A cycle that has just ended shows full once, rather than dropping back at once.</summary>
    private void OnUpdateMachine(ToClientUpdateMachine update)
    {
        // Updates for other items, and those without machine data, must not touch the bar or the
        // remembered progress.
        if (update.PlaceItemUuid != Model.SelectedUuid() || update.Machine is not { } machine)
            return;

        var progress = machine.Progress;
        // After 0.9 an update of 0.1 shows 1. The real 0.1 is then remembered, so a following 0.15
        // shows as 0.15 instead of full again.
        this.SetProgress(m_LastProgress > HalfWay && progress < HalfWay ? 1 : progress);
        m_LastProgress = progress;
    }
}
