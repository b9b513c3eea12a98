namespace ZoClient.UI.Panels;

// Taps, the selection that follows the view centre, and the mark on the colonist's attack target.
public sealed partial class DesktopPlayPanel
{
    /// <summary>In units: a selection farther than this from the view centre is dropped.</summary>
    private const float KeepSelectionDistance = 3;

    /// <summary>In units: stepping from a selection farther than this from the view centre starts at the nearest item.</summary>
    private const float StepSelectionDistance = 2;

    /// <summary>In units: the radius around the view centre in which the nearest item is looked for.</summary>
    private const int NearbyRadius = 3;

    /// <summary>How many boxes along a tap's ray are looked into, and how far a cast steps into the last one.</summary>
    private const int PickLayers = 8;
    private const float PickStep = 1e-3f;

    private const int AttackCheckFrames = 5;
    private const string AttackIconKey = "AttackIconRoot";
    private const string AttackIconPath = "UIImage/sword";
    private const float AttackIconSize = 0.3f;

    private (string? Uuid, SceneObject? Transform) m_LastAttackTargetInfo;

    /// <summary>
    /// What the player picked with a tap or a portrait. It stays the selection while it is near the view centre, so that
    /// a pond chosen and set to work keeps its card while the colonist walks past a bush to it; only a selection
    /// that the view centre made gives way to a nearer item.
    /// </summary>
    private string? m_Chosen;

    private void SelectTapped()
    {
        if (Input.Tap is not { } tap || !IsCurrent || Input.IsOverUi(tap) || Camera.Main is not { } camera)
            return;
        if (TappedSelectable(camera.ScreenRay(tap)) is { SelectableInPlayPanel: true } selectable)
        {
            selectable.SwitchSelect();
            m_Chosen = m_Model.SelectedUuid();
        }
    }

    /// <summary>
    /// What the tap points at. A collider is a box around a model, so a ray can enter a tree's box before the
    /// colonist that the player sees in front of the tree; of the selectable boxes along the ray, the one whose model
    /// the ray meets first wins, and without such a model the first box does.
    /// </summary>
    private static AbsCanBeSelected? TappedSelectable(Ray ray)
    {
        AbsCanBeSelected? firstBox = null, nearest = null;
        var nearestDistance = float.PositiveInfinity;
        var from = ray.Origin;
        for (var layer = 0; layer < PickLayers; layer++)
        {
            if (Rays.Cast(new Ray(from, ray.Direction), float.PositiveInfinity) is not { } hit)
                break;

            // A model lies inside its box: no box entered beyond the nearest model met can hold a nearer one.
            var entered = AlongRay(ray, hit.Point);
            if (entered > nearestDistance)
                break;

            var selectable = hit.Object.GetInParents<AbsCanBeSelected>();
            if (firstBox is null && selectable is not { SelectableInPlayPanel: true })
                return selectable;
            if (selectable is { SelectableInPlayPanel: true })
            {
                if (ModelHitDistance(selectable.Owner, ray, entered) is { } distance && distance < nearestDistance)
                    (nearest, nearestDistance) = (selectable, distance);
                firstBox ??= selectable;
            }

            // From inside this box the next cast passes it by.
            from = hit.Point + ray.Direction * PickStep;
        }

        return nearest ?? firstBox;
    }

    /// <summary>How far along the ray, in lengths of its direction, a point lies.</summary>
    private static float AlongRay(Ray ray, Vector3 point) =>
        Vector3.Dot(point - ray.Origin, ray.Direction) / ray.Direction.LengthSquared();

    /// <summary>
    /// Where along the ray it first meets a triangle of the object's models, or null; a posed creature counts as met
    /// where the ray enters its box.
    /// </summary>
    private static float? ModelHitDistance(SceneObject root, Ray ray, float boxEntered)
    {
        var renderers = root.GetAllInChildren<MeshRenderer>(includeInactive: true);
        if (renderers.Count == 0 || renderers.Any(renderer => renderer is BoneRenderer))
            return boxEntered;

        float? nearest = null;
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { } mesh)
                continue;

            var world = renderer.Owner.WorldMatrix;
            for (var i = 0; i < mesh.TriangleCount; i++)
            {
                var (a, b, c) = mesh.Triangle(i);
                if (Crossing(ray, Vector3.Transform(a.Position, world), Vector3.Transform(b.Position, world),
                        Vector3.Transform(c.Position, world)) is { } distance && !(distance >= nearest))
                    nearest = distance;
            }
        }

        return nearest;
    }

    /// <summary>Where along the ray it passes through the triangle, from either side; null when it does not.</summary>
    private static float? Crossing(Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(ray.Direction, ac);
        var det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < 1e-8f)
            return null;

        var toOrigin = ray.Origin - a;
        var u = Vector3.Dot(toOrigin, p) / det;
        if (u is < 0 or > 1)
            return null;

        var q = Vector3.Cross(toOrigin, ab);
        var v = Vector3.Dot(ray.Direction, q) / det;
        var distance = Vector3.Dot(ac, q) / det;
        return v >= 0 && u + v <= 1 && distance > 0 ? distance : null;
    }

    private void OnViewCenterUpdate(ViewCenterUpdateEvent change)
    {
        if (m_Model.IsInBuilding || RoomClient.UserRef is not { } user)
            return;

        var viewUnit = ZoTools.PosToUnit(user.ViewCenter).xz();
        if (m_Model.SelectedItems.Values.FirstOrDefault() is { } first
            && HexDistanceSquared(first.Unit, viewUnit) > KeepSelectionDistance * KeepSelectionDistance)
        {
            this.SendCommand(new ClearAllSelectionCmd());
            m_Chosen = null;
        }
        else if (m_Chosen is not null && m_Model.SelectedUuid() == m_Chosen
                 && ChunkDisplayActor.UuidMapTransform?.ContainsKey(m_Chosen) == true)
        {
            return;
        }

        // A choice that is no longer the selection, or is no longer shown (a creature that died), is not kept.
        m_Chosen = null;

        SelectNearestItem(viewUnit);
    }

    /// <summary>
    /// Steps from the selection to the item before it around the view centre. With nothing selected, or with a
    /// selection away from the centre, the nearest item is taken instead.
    /// </summary>
    private void StepSelection()
    {
        if (!IsCurrent)
            return;

        // What R steps to is the player's choice, as a click is, and stays while she walks on.
        StepSelectionAroundTheView();
        m_Chosen = m_Model.SelectedUuid();
    }

    private void StepSelectionAroundTheView()
    {
        if (!IsCurrent || RoomClient.UserRef is not { } user || LocalDataActor.DataMgrForRead is not { } world
            || RoomClient.FindBindEntity() is not { } colonist)
            return;

        var viewUnit = ZoTools.PosToUnit(user.ViewCenter).xz();
        var current = m_Model.SelectedUuid();
        if (current is null || m_Model.SelectedItems.Values.FirstOrDefault() is not { } first
            || HexDistanceSquared(first.Unit, viewUnit) > StepSelectionDistance * StepSelectionDistance)
        {
            SelectNearestItem(viewUnit);
            return;
        }

        var before = new List<AbsCanBeSelected>();
        var passedCurrent = false;
        foreach (var item in world.AroundItemEnumerator(viewUnit, NearbyRadius))
        {
            var uuid = item.MasterUuid ?? item.dataUuid;
            if (!user.IsFreeCamera && uuid == colonist.uuid)
                continue;
            if (uuid == current)
            {
                passedCurrent = true;
                continue;
            }

            if (passedCurrent)
            {
                if (before.LastOrDefault() is { } previous && previous.GetSelectionDesc() is { } record
                    && record.ItemDataRef?.dataUuid != current)
                {
                    this.SendCommand(new AddSelectTargetCmd(record));
                    previous.ShowSelectedDisplay();
                }

                return;
            }

            if (ChunkDisplayActor.UuidMapTransform?.GetValueOrDefault(uuid).OrNull()?.Get<AbsCanBeSelected>() is
                { } selectable)
                before.Add(selectable);
        }
    }

    private void SelectNearestItem(Int2 viewUnit)
    {
        if (!IsCurrent || RoomClient.UserRef is not { } user || LocalDataActor.DataMgrForRead is not { } world)
            return;
        if (RoomClient.FindBindEntity() is not { } colonist || colonist.ControlState == ControlState.AutoWork)
            return;

        // The steered colonist stands at the view centre wherever she walks, so her selection stays.
        var current = m_Model.SelectedUuid();
        if (!user.IsFreeCamera && current == colonist.uuid)
            return;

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

    /// <summary>Makes a shown creature the selection, as a tap on it would; a selection of it stays as it is.</summary>
    private void SelectShown(string? uuid)
    {
        if (uuid is null || m_Model.IsInBuilding)
            return;

        m_Chosen = uuid;
        if (m_Model.SelectedUuid() == uuid
            || ChunkDisplayActor.FindObject(uuid)?.Get<AbsCanBeSelected>() is not { } selectable
            || selectable.GetSelectionDesc() is not { } record)
            return;

        this.SendCommand(new AddSelectTargetCmd(record));
        selectable.ShowSelectedDisplay();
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
