/*
 * Keeps the scene objects of entities in step with the local data as they come online, move, go
 * offline, die or change weapons. An entity is shown through ShowEntity and
 * InitSpecialMapItemInUnit, and taken away through RemoveEntity, LiftMapItem and TakeAway. These
 * paths share three maps that must agree: _uuidMapTransform holds the object, unitOfShown its
 * unit, and mapItems the records on each unit. The data can be ahead of the message being handled,
 * so state is checked first and a mismatch is often just logged.
 */
using System.Collections;

namespace ZoClient;

public sealed partial class ChunkDisplayActor
{
    private const int FramesBeforeFall = 5;
    private const float FallDegrees = 120;
    private const float FallSeconds = 0.5f;
    private const float RevivedBodyLingers = 1;
    private const float CompassHeight = 0.1f;

    private static void OnEngineAnimEvent(ZoEngineAnimEvent moment) =>
        GlobalEffectMgr.Instance.GetPlayer(moment.EventName)?.Play(new GeneralProps { strings = [moment.SenderUuid] });

    private Entity? FindEntity(string? entityUuid) =>
        _roomDataMgr.EntityMgrForRead.TryGetItem(entityUuid, out var entity) ? entity : null;

    private void ShowEntity(string entityUuid)
    {
        if (FindEntity(entityUuid) is not { } entity)
            LogOutdated("Entity Is Null When You Make It Online");
        else if (!entity.IsOnline)
            LogOutdated("You Are Trying To Make An Entity With IsOnline:false To Be Online");
        else if (_uuidMapTransform.ContainsKey(entityUuid))
            LogOutdated("Entity Already Has Transform When You Make It Online");
        else
            ShowEntityOn(entity.PosToUnit().xz(), entityUuid);
    }

    private void ShowEntityOn(Int2 unit, string entityUuid)
    {
        _roomDataMgr.GetUnitInfo(unit, out var chunk, out _, out _);
        if (chunk is null)
        {
            LogOutdated("The Chunk Of Entity To Be Shown Is Null");
            return;
        }

        // Nothing is lost by leaving here: when the unit comes into view, ProcessUnit shows its
        // occupants from the chunk data.
        if (!m_ViewCenterStreamer.IsLoaded(unit))
            return;

        InitSpecialMapItemInUnit(chunk, unit, entityUuid);
        // InitSpecialMapItemInUnit reports no result, so success is read from the map.
        if (!_uuidMapTransform.ContainsKey(entityUuid))
            LogOutdated("Failed To Turn Entity Online");
    }

    /// <summary>
    /// Compares whether the entity is shown with whether its new unit is loaded. Shown but moving
    /// out of view, it is removed; not shown but moving into view, it is created; if both hold,
    /// only its record changes unit and the object is not repositioned here.
    /// </summary>
    private void MoveEntity(ToDisplayMoveRuntimeEntity move)
    {
        if (move.Uuid is not { } entityUuid)
            return;

        var isShown = unitOfShown.TryGetValue(entityUuid, out var oldUnit);
        if (!m_ViewCenterStreamer.IsLoaded(move.NewUnit))
        {
            if (isShown)
                RemoveEntity(entityUuid);
        }
        else if (!isShown)
        {
            ShowEntity(entityUuid);
        }
        else if (LiftMapItem(entityUuid, oldUnit) is { } record)
        {
            AddMapItem(move.NewUnit, record);
        }
    }

    /// <summary>
    /// A mismatch between view and scene is only logged. Removal depends on the object alone, so
    /// one that is shown goes even if its entity data is already gone.
    /// </summary>
    private void MakeEntityOffline(string entityUuid)
    {
        var isShown = _uuidMapTransform.ContainsKey(entityUuid);
        if (FindEntity(entityUuid) is not { } entity)
            LogOutdated("No Entity For You To Make Offline");
        else if (m_ViewCenterStreamer.IsLoaded(entity.PosToUnit().xz()) != isShown)
            LogOutdated(isShown
                ? "The Entity You Want To Make Offline Is Not In Client View But It Has Transform"
                : "The Entity You Want To Make Offline Is In Client View But No Transform");

        if (isShown)
            RemoveEntity(entityUuid);
    }

    private void RemoveEntity(string entityUuid)
    {
        // The record is lifted first because TakeAway leaves mapItems alone, and the unit is read
        // before TakeAway forgets it.
        if (unitOfShown.TryGetValue(entityUuid, out var unit) && LiftMapItem(entityUuid, unit) is { } record)
            TakeAway(record);
        else
            ZoEngineLogger.LogErrorEnqueue("Failed To Remove Entity's Transform");
    }

    /// <summary>
    /// The fall needs the killer's position for its direction, so without a shown killer the body
    /// is removed at once. RemoveEntity otherwise runs when the fall has ended.
    /// </summary>
    private void KillEntity(ToAnyKillEntity kill)
    {
        if (kill.Target is null || FindObject(kill.Target) is not { } body || body.Position == IObjPool.DefaultPosition)
            return;

        if (body.Get<EntityDisplay>() is not { } display)
            ZoEngineLogger.LogErrorEnqueue("Entity Must Have EntityDisplay Comp");
        else if (FindObject(kill.Killer) is { } killer)
            display.StartRoutine(DeadAnim(kill.Target, body, killer));
        else
            RemoveEntity(kill.Target);
    }

    /// <summary>The body topples away from its killer and sinks into the ground.</summary>
    private IEnumerator DeadAnim(string entityUuid, SceneObject body, SceneObject killer)
    {
        yield return Wait.Frames(FramesBeforeFall);

        // With the killer at the origin and the body at (1, 0, 0) the axis is (0, 0, -1), which
        // tips the body's top towards +X, away from the killer. The fall is multiplied on the left
        // so that it turns about a world axis, whichever way the body faces.
        var axis = Vector3.Cross(Vector3.UnitY, (body.Position - killer.Position).Flat()).Normalized();
        body.TweenRotation(Rotations.About(axis, FallDegrees) * body.Rotation, FallSeconds)
            .Eased(Ease.Linear)
            .OnComplete(() => RemoveEntity(entityUuid));
    }

    /// <summary>Only a team's last member leaves a body behind; the others fell and went when they died.</summary>
    private void OnReanimateEntity(ToAnyReanimateEntity revival) => Tween.Delay(RevivedBodyLingers, () =>
    {
        if (revival.OldEntityUuid is { } oldUuid && _uuidMapTransform.ContainsKey(oldUuid))
            RemoveEntity(oldUuid);
    }).For(this);

    private void ProcessReleaseEntityBind(ToDisplayReleaseBindPoint release)
    {
        if (FindObject(release.OldBindEntityUuid)?.Child(CameraDisplayActor.BindPointName) is not { } bindPoint)
            return;

        // The point must leave the body before the body is destroyed, or it would go with it.
        // Keeping the world placement stops the camera's target from jumping to another spot.
        bindPoint.SetParent(null, keepWorldPlacement: true);
        bindPoint.Position = bindPoint.Position.Flat();
        bindPoint.Rotation = Quaternion.Identity;
        if (_clientUserForRead.IsFreeCamera)
            Templates.Load("mapPrefabs/Compass")?.Instantiate(bindPoint).At(y: CompassHeight);
    }

    private void ProcessEquipItemMsg(ToAnyEquipItem equip)
    {
        if (equip.EquipSlot == EquipSlot.WEAPON && FindEntity(equip.EntityUuid) is { } entity)
            ShowWeapon(entity, entity.weaponUuid);
    }

    /// <summary>
    /// Passes NoWeapon instead of reading weaponUuid, so the display does not depend on whether the
    /// local copy has dropped the weapon yet.
    /// </summary>
    private void ProcessRemoveEquip(ToAnyRemoveEquip removal)
    {
        if (removal.Slot == EquipSlot.WEAPON && FindEntity(removal.EntityUuid) is { } entity)
            ShowWeapon(entity, Entity.NoWeapon);
    }

    private static void ShowWeapon(Entity entity, string? weapon) =>
        FindObject(entity.uuid)?.Get<EntityDisplay>()?.SetWeapon(entity.GetAnimName(entity.State), weapon);
}
