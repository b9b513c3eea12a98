/*
 * Turns the server's messages about entities into changes of their scene objects, the panels and
 * the client's own events. The handler table picks the method and passes decoded data, except for
 * a hire, whose raw message is itself forwarded. Bodies are found through Shown, so an entity out
 * of view is skipped without error in most handlers, while the event usually still goes out for
 * listeners that keep no scene object.
 */
namespace ZoClient;

// What the player sees of the messages about creatures.
public sealed partial class RoomClient
{
    private static void ShowDebugTextOnEntity(ToClientShowDebugTextOnEntity note) =>
        Shown(note.Euuid)?.GetInChildren<StateBarMgr>()?.AddText("DebugText", note.Text ?? "");

    /// <summary>
    /// Starts one floating text for each property that changed; a message without deltas shows
    /// nothing.
    /// </summary>
    private static void FloatPropChanges(ToAnyChangeProp change, string entityUuid)
    {
        foreach (var (prop, delta) in change.DeltaProps ?? [])
        {
            // Zero would otherwise float up as a green plus.
            if (delta == 0)
                continue;

            // The sign is drawn apart from the number, so a delta of -5 gives a large red minus
            // and then a 5 in the property's own colour. Widening to long comes first because
            // Math.Abs throws on the lowest int.
            var (signColor, sign) = delta < 0 ? ("#FF0000", '-') : ("#00FF00", '+');
            var text = $"<color={signColor}><size=150%>{sign}</size></color>"
                + $"<color={EntityActor.GetPropColor(prop)}>{Math.Abs((long)delta)}</color>";
            PlayGlobal("FloatText", new GeneralProps { strings = [entityUuid, text] });
        }
    }

    /// <summary>
    /// Switches the parts off instead of destroying the object, which has to stay in place for the
    /// camera.
    /// </summary>
    private static void HideBody(string? entityUuid)
    {
        if (Shown(entityUuid) is not { } body)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Entity Transform");
            return;
        }

        foreach (var root in body.Get<EntityDisplay>()?.WeaponRoots() ?? [])
            root.IsActive = false;

        foreach (var renderer in body.GetAllInChildren<Renderer>())
            renderer.IsEnabled = false;

        // Its name and bars are drawn by their canvases, not by renderers, and would float over the grave.
        foreach (var canvas in body.GetAllInChildren<WorldCanvas>())
            canvas.IsEnabled = false;
    }

    private void ProcessChangeProp(ToAnyChangeProp change)
    {
        Shown(change.EntityUuid)?.Get<EntityDisplay>()?.ChangeProp(change);
        // Only changes flagged as eating float over the entity; others reach the player through
        // the display and the event.
        if (change.Src.HasFlag(PropChangeSource.Eat) && change.EntityUuid is { } eater)
            FloatPropChanges(change, eater);

        this.SendEvent(change);
    }

    /// <summary>A team's last body stays, unseen, for the camera to rest on. Everybody near hears of it.</summary>
    private void ProcessKillEntity(ToAnyKillEntity kill)
    {
        // Other deaths are left to the event's listeners; the last one of a team raises no event
        // and is dealt with below.
        if (!kill.IsLastTeamMember)
        {
            this.SendEvent(kill);
            return;
        }

        HideBody(kill.Target);
        if (kill.Target is { } dead && UserRef?.TeamEntities.ContainsKey(dead) == true)
            UIManager.instance.GotoPanel<DeadPanel>(false, true);
    }

    private void ProcessReanimateEntity(ToAnyReanimateEntity revival)
    {
        this.SendEvent(revival);
        var panels = UIManager.instance;
        if (panels.IsCurrentPanel<DesktopPlayPanel>())
            return;

        // When the play panel lies just beneath, as after the dead panel was opened over it, going
        // back is enough; otherwise it is opened anew.
        if (panels.GetLastPanel() == typeof(DesktopPlayPanel))
            panels.Back();
        else
            panels.GotoPanel<DesktopPlayPanel>(true, true);
    }

    /// <summary>Every player hears of every hire, and the one who asked also of a refusal.</summary>
    private void ProcessHireMember(ZoMessage message)
    {
        // Sent before the success check, so that a waiting dialogue gets a refusal too.
        this.SendEvent(new ChatAsyncEvent(message));
        if (GetData<ToAnyHireMember>(message) is not { Success: true, EntityUuid: { } hired } hire)
            return;

        Shown(hired)?.Get<EntityDisplay>()?.RefreshNameBar();
        if (hire.HireTeam == TeamName)
            this.SendCommand(new MemberChangeCmd([hired], ListChangeEvent.Add));
    }

    private void ProcessChangeBody(ToAnyChangeBody change)
    {
        if (Shown(change.EntityUuid) is not { } body)
            return;

        // The old base map is dropped before the event, so listeners start from a cleared one.
        body.GetInChildren<AbsBaseMapGetSetter>()?.SetBaseMap(null);
        this.SendEvent(change);
    }

    private void ProcessEquipItem(ToAnyEquipItem change)
    {
        this.SendEvent(change);
        AnnounceEquipment(change.EntityUuid, change.EquipSlot);
    }

    private void ProcessRemoveEquip(ToAnyRemoveEquip change)
    {
        this.SendEvent(change);
        AnnounceEquipment(change.EntityUuid, change.Slot);
    }

    /// <summary>
    /// Equipping and unequipping both end here: the entity's backpack is announced as changed, and
    /// the portrait only for the head and chest slots.
    /// </summary>
    private void AnnounceEquipment(string? entityUuid, EquipSlot slot)
    {
        if (entityUuid is null)
            return;

        var backpack = new ItemStackDesc(BackpackDesc.OfEntity(entityUuid), null);
        this.SendEvent(new ToAnyChangeBackpack { Desc = backpack, Event = ListChangeEvent.Add });
        if (slot is EquipSlot.HEAD or EquipSlot.CHEST)
            this.SendEvent(new UpdateAvatarEvent(entityUuid));
    }
}
