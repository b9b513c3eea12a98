namespace ZoClient.UI.Panels;

// Taps, the selection that follows the view centre, and the mark on the colonist's attack target.
public sealed partial class DesktopPlayPanel
{
    /// <summary>In units: a selection farther than this from the view centre is dropped.</summary>
    private const float KeepSelectionDistance = 3;

    /// <summary>In units: the radius around the view centre in which the nearest item is looked for.</summary>
    private const int NearbyRadius = 3;

    private const int AttackCheckFrames = 5;
    private const string AttackIconKey = "AttackIconRoot";
    private const string AttackIconPath = "UIImage/sword";
    private const float AttackIconSize = 0.3f;

    private (string? Uuid, SceneObject? Transform) m_LastAttackTargetInfo;

    private void SelectTapped()
    {
        if (Input.Tap is not { } tap || !IsCurrent || Input.IsOverUi(tap) || Camera.Main is not { } camera)
            return;
        if (Rays.Cast(camera.ScreenRay(tap), float.PositiveInfinity) is not { } hit)
            return;

        if (hit.Object.GetInParents<AbsCanBeSelected>() is { SelectableInPlayPanel: true } selectable)
            selectable.SwitchSelect();
    }

    private void OnViewCenterUpdate(ViewCenterUpdateEvent change)
    {
        if (m_Model.IsInBuilding || RoomClient.UserRef is not { } user)
            return;

        var viewUnit = ZoTools.PosToUnit(user.ViewCenter).xz();
        if (m_Model.SelectedItems.Values.FirstOrDefault() is { } first
            && HexDistanceSquared(first.Unit, viewUnit) > KeepSelectionDistance * KeepSelectionDistance)
            this.SendCommand(new ClearAllSelectionCmd());

        // What the player picked stays picked while it is near; only an empty selection takes the nearest item.
        if (m_Model.SelectedItems.Count == 0)
            SelectNearestItem(viewUnit);
    }

    private void SelectNearestItem(Int2 viewUnit)
    {
        if (!IsCurrent || RoomClient.UserRef is not { } user || LocalDataActor.DataMgrForRead is not { } world)
            return;
        if (RoomClient.FindBindEntity() is not { } colonist || colonist.ControlState == ControlState.AutoWork)
            return;

        var current = m_Model.SelectedUuid();
        foreach (var item in world.AroundItemEnumerator(viewUnit, NearbyRadius))
        {
            var uuid = item.MasterUuid ?? item.dataUuid;
            if (!user.IsFreeCamera && uuid == colonist.uuid)
                continue;
            if (uuid == current)
                return;
            if (ChunkDisplayActor.UuidMapTransform?.GetValueOrDefault(uuid).OrNull()?.Get<AbsCanBeSelected>() is not
                { SelectableInPlayPanel: true } selectable || selectable.GetSelectionDesc() is not { } record)
                continue;

            this.SendCommand(new AddSelectTargetCmd(record));
            selectable.ShowSelectedDisplay();
            return;
        }
    }

    /// <summary>The squared length on the ground between two units.</summary>
    private static float HexDistanceSquared(Int2 a, Int2 b)
    {
        var (dx, dz) = (a.x - b.x, a.y - b.y);
        var across = dx + dz / 2f;
        var along = dz * (float)ZoTools.sqrt3over2;
        return across * across + along * along;
    }

    private void CheckAttackTarget()
    {
        if (Stage.FrameCount % AttackCheckFrames != 0 || !IsCurrent)
            return;
        if (LocalDataActor.DataMgrForRead is not { } world || RoomClient.UserRef?.BindEntityUuid is not { } colonist)
            return;

        var target = NormalSkill.GetAttackTarget(world, colonist);
        if (target is null)
        {
            if (m_LastAttackTargetInfo.Uuid is not null)
                MarkAttackTarget((null, null));
            return;
        }

        if (target == m_LastAttackTargetInfo.Uuid)
            return;

        DelAttackIcon(m_LastAttackTargetInfo.Transform);
        if (ChunkDisplayActor.UuidMapTransform?.GetValueOrDefault(target).OrNull() is not { } shown)
            return;

        shown.Get<StateBarMgr>()?.AddIcon(
            AttackIconKey, ZoUtils.LoadTex(AttackIconPath), AttackIconSize, AttackIconSize, Color.Red);
        MarkAttackTarget((target, shown));
    }

    private void MarkAttackTarget((string? Uuid, SceneObject? Transform) target)
    {
        if (target.Uuid is null)
            DelAttackIcon(m_LastAttackTargetInfo.Transform);
        m_LastAttackTargetInfo = target;
        this.SendCommand(new UpdateAttackTargetInfoCmd(target));
    }

    private static void DelAttackIcon(SceneObject? shown) => shown.OrNull()?.Get<StateBarMgr>()?.Del(AttackIconKey);

    private void OnRemovePlaceItem(ToClientRemovePlaceItem removed)
    {
        if (m_Model.SelectedItems.Values.FirstOrDefault(record =>
                record.ItemType == SelectedItemType.PLACE_ITEM && record.ItemDataRef?.dataUuid == removed.PlaceItemUuid)
            is { } gone)
            this.SendCommand(new DelSelectTargetCmd(gone, true));
    }

    /// <summary>Rebuilds the card of a creature whose mode changed, keeping its outline.</summary>
    private void OnCtrlModeChanged(ToAnyUpdateCtrlMode change)
    {
        if (m_Model.SelectedItems.Values.ToArray().FirstOrDefault(record =>
                record.ItemType == SelectedItemType.ENTITY && record.ItemDataRef?.dataUuid == change.EntityUuid)
            is not { } record)
            return;

        this.SendCommand(new DelSelectTargetCmd(record, false));
        this.SendCommand(new AddSelectTargetCmd(record));
    }

    /// <summary>
    /// Makes a command button run a command type on the selection: it is labelled with the type, or with the operate
    /// name of the one selected place item for operating a machine, and a click runs it with the colonist.
    /// </summary>
    public void SetCmdBtn(SceneObject buttonObject, ZoCommandType type)
    {
        if (buttonObject.Get<TargetCmdBtn>() is not { } button)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get TargetCmdBtn From " + buttonObject.Name);
            return;
        }

        button.CmdType = type;
        button.SetText(CmdLabel(type));
        button.OnClick = () => InteractiveBtnListItem.Run(this, type);
    }

    private string CmdLabel(ZoCommandType type)
    {
        if (type != ZoCommandType.OPERATE_MACHINE || m_Model.SelectedItems.Count != 1
            || m_Model.SelectedItems.Values.First().ItemType != SelectedItemType.PLACE_ITEM
            || m_Model.SelectedPlaceItemMayBeNull() is not { MachineType: { } machineType } item)
            return type.ToString();

        return TemplateMgr.Instance.OperateNameRecords.GetValueOrDefault((item.templateUuid, machineType))
            ?? type.ToString();
    }
}
