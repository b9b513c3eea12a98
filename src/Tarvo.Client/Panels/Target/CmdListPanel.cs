/*
 * Shows the automatic tasks of the one creature selected when the panel is created. Frame keeps
 * asking the server for them, and answers reach OnDisplay as UpdateCmdDisplayCmd events. Rebuild
 * makes the rows from the model's CmdData, while a mere change of the running task just moves the
 * mark. Deleting a task sends a request, and the row goes once a changed list comes in.
 */
namespace ZoClient.UI.Panels;

/// <summary>
/// The automatic tasks of the selected creature, the running one marked; those of the own team's creatures can be
/// deleted.
/// </summary>
public sealed class CmdListPanel : ClientComponent
{
    /// <summary>
    /// At 60 frames a second this makes three requests a second.
    /// </summary>
    private const int AskFrames = 20;
    private const string NoTasks = "无指令";
    private static readonly Color Chosen = new(1, 1, 1, 0.5f);
    private static readonly Color Other = new(0, 0, 0, 0.5f);

    public SceneObject cmdListRoot = null!;
    public I18NText infoText = null!;
    public SceneObject cmdItemPrefab = null!;

    /// <summary>
    /// Becomes true once Rebuild has found data for the creature; until then each display event for
    /// it leads to a full rebuild.
    /// </summary>
    private bool m_IsInit;
    /// <summary>
    /// Set once in Created. It stays null when the selection is not a single entity, and then
    /// nothing is subscribed or asked.
    /// </summary>
    private string? m_EntityUuid;

    private DesktopPlayModel Model => this.GetModel<DesktopPlayModel>();

    public static CmdListPanel Create() => Widget<CmdListPanel>(panel =>
    {
        panel.cmdItemPrefab = RowTemplate(CmdListPanelItem.Create);
        return Column(Gap.Tight,
            Column(Gap.Tight).Set(list => panel.cmdListRoot = list.Owner),
            (panel.infoText = Note("").As<I18NText>()).Node());
    });

    protected override void Created()
    {
        if (Model.OnlySelection is not { ItemType: SelectedItemType.ENTITY, ItemDataRef: { } data })
            return;

        m_EntityUuid = data.dataUuid;
        this.SubscribeEvent<UpdateCmdDisplayCmd>(OnDisplay);
        if (!m_IsInit)
            Rebuild();
    }

    protected override void Frame()
    {
        if (m_EntityUuid is not null && Stage.FrameCount % AskFrames == 0)
            RoomClient.SendToServer(new ToServerAskCmd { EntityUuid = m_EntityUuid }, ZoMessageType.TO_SERVER_ASK_CMD,
                isOrigin: true);
    }

    private void Rebuild()
    {
        // Rebuild also runs on a filled list, so the old rows must go first or tasks would appear
        // twice.
        cmdListRoot.DestroyChildren();
        if (m_EntityUuid is null || !Model.CmdData.TryGetValue(m_EntityUuid, out var display))
        {
            infoText.LoadText(NoTasks);
            return;
        }

        // A null list counts as empty; the row whose task equals CurrentTask gets the running
        // mark.
        foreach (var (task, type) in display.AutoCmds ?? [])
            AddRow(task, type, task == display.CurrentTask);
        m_IsInit = true;
        infoText.LoadText(display.AutoCmds is { Count: > 0 } ? "" : NoTasks);
    }

    private void AddRow(string task, ZoCommandType type, bool isRunning)
    {
        var row = cmdItemPrefab.Instantiate(cmdListRoot).Require<CmdListPanelItem>();
        (row.uuid, row.cmdType) = (task, type);
        row.SetRunning(isRunning);
        row.label.LoadText(type.ToString());
        row.btn.Clicked += _ => Choose(row);
        row.delBtn.IsShown = EntityPanelModel.IsOwnTeam(m_EntityUuid);
        // The row is left in place here; it goes when OnDisplay sees a different task list and
        // rebuilds.
        row.delBtn.Clicked += _ => RoomClient.SendToServer(
            new ToAnyRemoveTaskCmd { EntityUuid = m_EntityUuid, TaskNodeUuid = task },
            ZoMessageType.TO_ANY_REMOVE_AUTO_TASK_CMD, isOrigin: true);
    }

    private void Choose(CmdListPanelItem chosen)
    {
        foreach (var row in Rows())
            row.bg.Color = row == chosen ? Chosen : Other;
        // The key is the name of the command type followed by _DESC.
        infoText.LoadText(chosen.cmdType + "_DESC");
    }

    /// <summary>
    /// OfType also drops nulls, so children without a CmdListPanelItem are passed over.
    /// </summary>
    private IEnumerable<CmdListPanelItem> Rows() =>
        cmdListRoot.LiveChildren().Select(child => child.Get<CmdListPanelItem>()).OfType<CmdListPanelItem>();

    private void OnDisplay(UpdateCmdDisplayCmd change)
    {
        // Events for other creatures are dropped.
        if (change.DisplayCmd.EntityUUid != m_EntityUuid)
            return;

        if (!m_IsInit)
        {
            Rebuild();
            return;
        }

        // Without an earlier state there is nothing to compare, so the rows stay.
        if (!change.IsUpdate || change.Before.EntityUUid is null)
            return;

        // Compares tasks and types in order, null counting as empty. A rebuild loses the player's
        // chosen row and its description, so it is kept for real changes of the list.
        if (!(change.Before.AutoCmds ?? []).SequenceEqual(change.DisplayCmd.AutoCmds ?? []))
            Rebuild();
        else if (change.Before.CurrentTask != change.DisplayCmd.CurrentTask)
        {
            foreach (var row in Rows())
                row.SetRunning(row.uuid == change.DisplayCmd.CurrentTask);
        }
    }
}
