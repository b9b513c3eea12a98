/*
 * Keeps the row of portraits in step with the team and asks the server to change whom the camera
 * follows. AddTeamAvatars and OnReanimate touch no portrait themselves: they send MemberChangeCmd,
 * and OnMemberChange adds, removes or selects in answer. That handler is subscribed in
 * SubscribeEvents, so Init has to call it before AddTeamAvatars. Clicks and the back button lead
 * to BindTo or SwitchToFreeCamera, which only send a request.
 */
namespace ZoClient.UI.Panels;

// The portraits of the team, and which member the camera follows.
public sealed partial class DesktopPlayPanel
{
    private void AddTeamAvatars()
    {
        if (!ZoTools.CheckInited(() => RoomClient.UserRef is not null, "RoomClient's User")
            || RoomClient.UserRef is not { } user)
            return;

        // A member who lies dead at login is no longer in the world; a revival brings it back as a new one.
        foreach (var member in user.TeamEntities.Keys.Where(IsInWorld).ToArray())
            this.SendCommand(new MemberChangeCmd([member], ListChangeEvent.Add));
        // Sent after the adds and under the same check, so a dead colonist is not selected and its
        // name can be looked up.
        if (user.BindEntityUuid is { } colonist && IsInWorld(colonist))
            this.SendCommand(new MemberChangeCmd([colonist], ListChangeEvent.Select));
    }

    /// <summary>
    /// Without local data the comparison is null == true, so the answer is false and no portrait is
    /// made.
    /// </summary>
    private static bool IsInWorld(string uuid) =>
        LocalDataActor.DataMgrForRead?.EntityMgrForRead.HasItem(uuid) == true;

    /// <summary>
    /// Null uuids are skipped, and a Select whose first uuid is missing matches no case and does
    /// nothing.
    /// </summary>
    private void OnMemberChange(MemberChangeCmd change)
    {
        switch (change.ChangeEvent)
        {
            case ListChangeEvent.Add:
                foreach (var uuid in change.EntitiesUuid.OfType<string>())
                    AddAvatar(uuid);
                break;
            case ListChangeEvent.Delete:
                foreach (var uuid in change.EntitiesUuid.OfType<string>())
                    DelAvatar(uuid);
                break;
            case ListChangeEvent.Select when change.EntitiesUuid.FirstOrDefault() is { } self:
                SelectSelf(self);
                break;
        }
    }

    private void AddAvatar(string uuid)
    {
        if (LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(uuid) is not { } member)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Find Entity " + uuid + " In Data");
            return;
        }

        if (MemberListItem.Instantiate(MemberListContent).Get<ListMemberIconComp>() is not { } avatar)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get TeamMemberComp In MemberListItem");
            return;
        }

        avatar.NameStr = member.Name;
        avatar.entityUuid = member.uuid;
        // The click keeps the uuid given here, so a portrait stays tied to one member for as long
        // as it lives.
        avatar.OnClick = () =>
        {
            this.SendCommand(new UpdateSelectMemberCmd(uuid, ListChangeEvent.Replace));
            SelectShown(uuid);
        };
        avatar.OnDoubleClick = () => OnMemberDoubleClick(uuid);
        avatar.Refresh();
    }

    private void DelAvatar(string uuid)
    {
        // Walks a copy, because destroying a child changes the list that is being read.
        foreach (var child in MemberListContent.Children.ToArray())
        {
            if (child.Get<ListMemberIconComp>() is not { } avatar)
                ZoEngineLogger.LogErrorEnqueue("Cannot Get TeamMemberComp In MemberListItem");
            else if (avatar.entityUuid == uuid)
                child.Destroy();
        }
    }

    private void SelectSelf(string uuid)
    {
        SelfIcon.entityUuid = uuid;
        SelfIcon.OnClick = () => SelectShown(SelfIcon.entityUuid);
        SelfIcon.NameStr = LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(uuid)?.Name;
        SelfIcon.Refresh();
        PropPanel.Refresh(uuid);
        // This bind goes to the local camera actor, not to the server; without a control actor it
        // is not sent.
        var bind = new InClientUpdateCameraBind { EntityUuid = uuid, DontLoop = false };
        _controlActor?.SendTo(CameraDisplayActor.CameraActorUuid, bind, ZoMessageType.IN_CLIENT_UPDATE_CAMERA_BIND,
            isOriginData: true);
    }

    /// <summary>A double click on another member follows it; on the followed one, it frees the camera.</summary>
    private void OnMemberDoubleClick(string uuid)
    {
        if (RoomClient.UserRef is not { } user)
            return;

        // With the camera on A: a double click on B sends BindTo(B, A), and one on A frees it.
        // Once free, a double click on A sends BindTo(A, A) and follows it again.
        if (uuid != user.BindEntityUuid || user.IsFreeCamera)
            BindTo(uuid, user.BindEntityUuid);
        else
            SwitchToFreeCamera();
    }

    private void BindBack()
    {
        if (RoomClient.UserRef?.BindEntityUuid is { } colonist)
            BindTo(colonist, colonist);
    }

    private static void BindTo(string member, string? before) => RoomClient.SendToServer(
        new ToAnyUpdateEntityBind { UserUuid = RoomClient.TeamName, EntityUuid = member, BeforeUuid = before },
        ZoMessageType.TO_SERVER_UPDATE_ENTITY_BIND, isOrigin: true);

    private static void SwitchToFreeCamera() => RoomClient.SendToServer(
        new ToAnyUpdateEntityBind { UserUuid = RoomClient.TeamName, IsFreeCamera = true },
        ZoMessageType.TO_SERVER_UPDATE_ENTITY_BIND, isOrigin: true);

    private void OnReanimate(ToAnyReanimateEntity revival)
    {
        // Delete goes before Add: were both uuids the same, the other order would remove the new
        // portrait too.
        if (revival.OldEntity?.uuid is { } old)
            this.SendCommand(new MemberChangeCmd([old], ListChangeEvent.Delete));
        if (revival.NewEntity?.uuid is { } revived)
            this.SendCommand(new MemberChangeCmd([revived], ListChangeEvent.Add));
        _controlActor?.UpdateUserEntityBind(new ToAnyUpdateEntityBind { EntityUuid = revival.NewUuid });
    }
}
