namespace ZoClient.UI.Panels;

/// <summary>The creature that the entity panel shows.</summary>
public sealed class EntityPanelModel
{
    /// <summary>The team member last chosen on the play screen.</summary>
    public string? CurrentMember { get; set; }

    /// <summary>A creature shown in place of <see cref="CurrentMember"/> while the panel is open.</summary>
    public string? TempEntity { get; set; }

    public string? ShownUuid => TempEntity ?? CurrentMember;

    public Entity? ShownEntity() => LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(ShownUuid);

    /// <summary>The creature shown when it belongs to the local team; only then has it a backpack to show.</summary>
    public Entity? ShownMember() =>
        ShownEntity() is { } entity && IsOwnTeam(entity.uuid) ? entity : null;

    public static bool IsOwnTeam(string? uuid) =>
        uuid is not null && RoomClient.UserRef?.TeamEntities.ContainsKey(uuid) == true;
}
