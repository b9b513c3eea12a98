/*
 * Shows one member's work priorities, one button per entry of Entity.TaskPoi, in that order. A
 * click only sends a request; the buttons change when a priority event for this member arrives and
 * Refresh reads the entity again. entityUuid must be set before the row starts, since Started
 * refreshes at once.
 */
namespace ZoClient.UI;

/// <summary>A member's name and a button for the priority of each kind of work.</summary>
public sealed class MemberTaskRow : ClientComponent
{
    /// <summary>A row of headings above the rows leaves this much free, and has the same gaps.</summary>
    public const float NameWidth = 140;

    public string? entityUuid;

    /// <summary>
    /// The priorities now on show, so that Refresh touches only the buttons that differ.
    /// </summary>
    private readonly Dictionary<PoiType, int> m_Priorities = [];
    private Label nameLabel = null!;
    private SceneObject prioritiesRoot = null!;
    private SceneObject priorityBtn = null!;

    public static MemberTaskRow Create() => Widget<MemberTaskRow>(row =>
    {
        row.priorityBtn = RowTemplate(PriorityButton.Create);
        return Row(Gap.Tight,
            row.nameLabel = Label().Plain().OneLine().Width(NameWidth),
            Row(Gap.Tight).Grow().Set(buttons => row.prioritiesRoot = buttons.Owner));
    });

    /// <summary>
    /// Logs an error and returns null when no entity is found, with a separate message for an empty
    /// id.
    /// </summary>
    public Entity? GetEntity()
    {
        var entity = LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(entityUuid);
        if (entity is null)
        {
            ZoEngineLogger.LogErrorEnqueue(string.IsNullOrEmpty(entityUuid)
                ? "Null Entity Uuid In MemberTaskRow"
                : "Cannot Get Entity In MemberTaskRow");
        }

        return entity;
    }

    public void Refresh()
    {
        if (GetEntity() is not { } member)
            return;

        nameLabel.Text = member.Name ?? "";
        var priorities = member.GetTaskPrioritiesWithoutCache();
        foreach (var (column, kind) in Entity.TaskPoi.Index())
        {
            if (!priorities.TryGetValue(kind, out var priority))
            {
                // Stops at the first missing kind; the columns before it are already up to date.
                ZoEngineLogger.LogErrorEnqueue("Entity GetTaskPriorities Return Illegal Result");
                return;
            }

            // The default of -1 differs from any priority from 0 up, so a kind not yet shown gets
            // its button on the first pass.
            if (m_Priorities.GetValueOrDefault(kind, -1) != priority)
                Show(column, kind, priority);
        }
    }

    /// <summary>Asks for the next priority; the button follows when the server has agreed.</summary>
    public void OnPriorityClicked(PoiType kind, int current)
    {
        // Steps up by one and wraps to 0 after the highest: if MaxPriority were 3, 2 would give 3
        // and 3 would give 0.
        var change = new ToAnyChangeEntityPriority
        {
            EntityUuid = entityUuid,
            PoiType = kind,
            Priority = (current + 1) % (Entity.MaxPriority + 1),
        };
        RoomClient.SendToServer(change, ZoMessageType.TO_ANY_CHANGE_ENTITY_PRIORITY, null, true);
    }

    protected override void Started()
    {
        Refresh();
        this.SubscribeEvent<ToAnyChangeEntityPriority>(change =>
        {
            if (change.EntityUuid == entityUuid)
                Refresh();
        });
    }

    private void Show(int column, PoiType kind, int priority)
    {
        // Reuses the button at this column or appends one. Filling the columns from left to right
        // keeps each index matched to its kind.
        var cell = prioritiesRoot.Children.ElementAtOrDefault(column) ?? priorityBtn.Instantiate(prioritiesRoot);
        var button = cell.Require<PriorityButton>();
        button.Refresh(priority);
        // Replaced on every change, because the handler holds the priority from which the next one
        // is counted.
        button.OnClick = () => OnPriorityClicked(kind, priority);
        m_Priorities[kind] = priority;
    }
}
