namespace ZoClient.UI.Panels;

/// <summary>The state of the play screen that many components share; only commands write it.</summary>
public sealed class DesktopPlayModel
{
    private const int MemberPoolSize = 50;

    /// <summary>The member last made the user's own entity.</summary>
    public string? SelfEntityUuid { get; set; }

    public bool IsInBuilding { get; set; }

    /// <summary>The selected team members, oldest first, by the hash of their uuid.</summary>
    public HashQueue<string> SelectedMemberUuidSet { get; } = new(MemberPoolSize);

    /// <summary>The last task list received for each entity.</summary>
    public Dictionary<string, ToClientDisplayCmd> CmdData { get; } = [];

    public Dictionary<string, bool> TeamEntities { get; } = [];

    /// <summary>The selected scene objects by the hash of their record.</summary>
    public Dictionary<int, SelectionDesc> SelectedItems { get; } = [];

    public (string? Uuid, SceneObject? Transform) AttackTargetInfo { get; set; }

    /// <summary>The command line is open, so keys are typing and neither move nor turn anything.</summary>
    public bool IsCommandInputShow { get; set; }

    /// <summary>The selected record when there is exactly one.</summary>
    public SelectionDesc? OnlySelection => SelectedItems.Count == 1 ? SelectedItems.Values.First() : null;

    /// <summary>Forgets everything but the task lists, which are overwritten as they arrive.</summary>
    public void Reset()
    {
        SelfEntityUuid = null;
        IsInBuilding = false;
        IsCommandInputShow = false;
        TeamEntities.Clear();
        SelectedItems.Clear();
        SelectedMemberUuidSet.Clear();
        AttackTargetInfo = default;
    }

    public string? GetFirstSelectedMember()
    {
        if (SelectedMemberUuidSet.Count == 0)
            ZoEngineLogger.LogErrorEnqueue("Cannot Get First Selected Member");
        return SelectedMemberUuidSet.FirstValue;
    }

    public string? SelectedUuid() => OnlySelection?.ItemDataRef?.dataUuid;

    public bool IsTransformSelected([NotNullWhen(true)] SelectionDesc? desc) =>
        desc is not null && SelectedItems.ContainsKey(desc.GetHashCode());

    public PlaceItem? SelectedPlaceItemMayBeNull()
    {
        if (OnlySelection is { ItemType: SelectedItemType.PLACE_ITEM })
            return LocalDataActor.DataMgrForRead?.PlaceItemMgrForRead.GetItem(SelectedUuid());

        ZoEngineLogger.LogErrorEnqueue("There Is No Selected PlaceItem");
        return null;
    }

    public SelectionDesc? GetSelectDescByUuid(string? dataUuid) =>
        SelectedItems.Values.FirstOrDefault(desc => desc.ItemDataRef is { } data && data.dataUuid == dataUuid);
}
