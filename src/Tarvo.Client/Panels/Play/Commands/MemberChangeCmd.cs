/*
 * Edits the team in DesktopPlayModel as ChangeEvent asks, then raises the command itself as the
 * event. Add narrows the announced list, while Delete and Select announce the list as given. An
 * empty list, a failed select or an add that leaves nothing to announce raises no event.
 */
namespace ZoClient.UI.Panels;

/// <summary>Adds members to the user's team, removes them, or makes one of them the user's own entity.</summary>
public readonly record struct MemberChangeCmd(IReadOnlyList<string?> EntitiesUuid, ListChangeEvent ChangeEvent)
    : IClientCommand
{
    public void Execute()
    {
        if (EntitiesUuid.Count == 0)
        {
            ZoEngineLogger.LogErrorEnqueue("MemberChangeCmd Must Has Some EntityUuid To Change");
            return;
        }

        var model = this.GetModel<DesktopPlayModel>();
        var announced = EntitiesUuid;
        switch (ChangeEvent)
        {
            case ListChangeEvent.Add:
                // A member already in the team is dropped from the announcement: with A in the
                // team, adding A and B announces only B. An unusable uuid is logged and not added,
                // but stays in the list.
                announced = [.. EntitiesUuid.Where(uuid => !IsUsable(uuid) || TryAdd(model, uuid))];
                break;
            case ListChangeEvent.Delete:
                foreach (var uuid in EntitiesUuid.Where(IsUsable).OfType<string>())
                    model.TeamEntities.Remove(uuid);
                break;
            // Only the first usable uuid is selected. When there is none, the guard fails and the
            // list is announced without a selection.
            case ListChangeEvent.Select when EntitiesUuid.FirstOrDefault(IsUsable) is { } member:
                if (!TrySelect(model, member))
                    return;
                break;
        }

        if (announced.Count > 0)
            this.SendEvent(this with { EntitiesUuid = announced });
    }

    private static bool IsUsable([NotNullWhen(true)] string? uuid)
    {
        if (uuid is not null && ChunkDisplayActor.UuidMapTransform is not null)
            return true;

        ZoEngineLogger.LogErrorEnqueue(uuid is null
            ? "ChangeSelfCmd Cannot Pass Null EntityUuid"
            : "ChangeSelfCmd Should Execute After ChunkDisplayActor Inited");
        return false;
    }

    private static bool TryAdd(DesktopPlayModel model, string uuid)
    {
        if (model.TeamEntities.TryAdd(uuid, true))
            return true;

        ZoEngineLogger.LogErrorEnqueue("You Are Trying To Add A Repeated Member.There Must Be Something Wrong");
        return false;
    }

    private bool TrySelect(DesktopPlayModel model, string uuid)
    {
        if (!model.TeamEntities.ContainsKey(uuid))
        {
            ZoEngineLogger.LogErrorEnqueue("You Are Trying Select A Member Who Is Not In Team.");
            return false;
        }

        model.SelfEntityUuid = uuid;
        // Replace leaves this member as the only selected one, and the command runs before this
        // command's own event is sent.
        this.SendCommand(new UpdateSelectMemberCmd(uuid, ListChangeEvent.Replace));
        return true;
    }
}
