using System.Collections;

namespace ZoClient.Interaction;

/// <summary>An object that the player can pick: its record, its selected look and its card.</summary>
public abstract class AbsCanBeSelected : ClientComponent
{
    /// <summary>Whether a click on the play screen may select it.</summary>
    public bool SelectableInPlayPanel { get; protected init; } = true;

    public bool IsSelected => StoredRecord() is not null;

    protected DesktopPlayModel PlayModel => this.GetModel<DesktopPlayModel>();

    /// <summary>The template of the card that is shown while this is the only selection.</summary>
    public abstract SceneObject? GetPanel();

    /// <summary>Fills a copy of that card over the next frames. Most cards fill themselves.</summary>
    public virtual IEnumerator PanelInit(SceneObject panel)
    {
        yield return null;
    }

    /// <summary>A new record on every call.</summary>
    public abstract SelectionDesc? GetSelectionDesc();

    public abstract void ShowSelectedDisplay();

    public abstract void HideSelectedDisplay();

    public void SwitchSelect()
    {
        if (GetSelectionDesc() is not { } record || PlayModel.IsInBuilding)
            return;

        if (IsSelected)
        {
            HideSelectedDisplay();
            this.SendCommand(new DelSelectTargetCmd(record, true));
            return;
        }

        ShowSelectedDisplay();
        this.SendCommand(new AddSelectTargetCmd(record));
    }

    protected sealed override void Created()
    {
        OnAwake();
        if (Owner.Get<ObjPoolEventComp>() is not { } poolEvents)
        {
            ZoEngineLogger.LogErrorEnqueue("AbsCanBeSelected Must Has ObjPoolEventComp");
            return;
        }

        poolEvents.OnCreate += OnCreateFromPool;
        poolEvents.OnRemove += OnRemoveBackToPool;
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnCreateFromPool()
    {
        if (StoredRecord() is not { } record)
        {
            HideSelectedDisplay();
            return;
        }

        record.ObjTransform = Owner;
        ShowSelectedDisplay();
    }

    protected virtual void OnRemoveBackToPool()
    {
        if (StoredRecord() is not { } record)
            return;

        record.ObjTransform = null;
        HideSelectedDisplay();
    }

    protected SelectionDesc Describe(SelectedItemType type, MapItemData? item) => new()
    {
        ItemType = type,
        Unit = ZoTools.PosToUnit(Owner.Position).xz(),
        ItemDataRef = item,
        ObjTransform = Owner,
    };

    // Thousands of objects stream through here, mostly while nothing is selected.
    private SelectionDesc? StoredRecord() =>
        PlayModel.SelectedItems is { Count: > 0 } selected && GetSelectionDesc() is { } record
            ? selected.GetValueOrDefault(record.GetHashCode())
            : null;
}
