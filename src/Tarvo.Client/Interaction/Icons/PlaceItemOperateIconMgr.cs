using System.Collections;

namespace ZoClient.Interaction;

/// <summary>The icon over a place item: the work that the team plans there, or the mark of an area action.</summary>
[Requires(typeof(ObjPoolEventComp))]
[Requires(typeof(MapItemDataComp))]
[Requires(typeof(StateBarMgr))]
public sealed class PlaceItemOperateIconMgr : ClientComponent
{
    public const string OpIconName = "OpIcon";

    private const string AnchorName = "OpIconRoot";
    private const float AnchorScale = 0.6f;
    private const float IconSize = 0.3f;

    private static readonly Dictionary<string, float> MaxHeightCache = [];

    /// <summary>Where the item's icons and bars float; unset, at the top of its model.</summary>
    public SceneObject? iconRoot;

    private Routine? refreshing;

    public MapItemDataComp DataComp => Owner.Require<MapItemDataComp>();

    private StateBarMgr StateBar => Owner.Require<StateBarMgr>();

    /// <summary>Goes back, a frame later, to showing what the team's plan says.</summary>
    public void Refresh()
    {
        refreshing?.Stop();
        refreshing = StartRoutine(ShowPlanNextFrame());
    }

    /// <summary>Shows the given picture or, without one, that of the work.</summary>
    public void ShowIcon(string? opName, string? iconImgStr = null)
    {
        // A refresh asked for earlier must not wipe a mark made since.
        refreshing?.Stop();
        AddIcon(iconImgStr ?? OperateIcon.GetOpIconImgStr(opName));
    }

    public void HideIcon() => StateBar.Del(OpIconName);

    protected override void Created()
    {
        var poolEvents = Owner.Require<ObjPoolEventComp>();
        poolEvents.OnCreate += OnCreate;
        poolEvents.OnRemove += this.UnSubscribeAllEvent;

        iconRoot ??= Owner.Find(AnchorName) ?? Owner.AddChild(AnchorName).At(y: ModelHeight());
        iconRoot.LocalScale = new Vector3(AnchorScale);
        StateBar.BarRoot = iconRoot;
    }

    private void OnCreate()
    {
        this.SubscribeEvent<AddToPlanEvent>(added => RefreshIfAmong(added.PlanUuidSet));
        this.SubscribeEvent<DelPlanEvent>(removed => RefreshIfAmong(removed.PlanUuidSet));
        Refresh();

        if (DataComp.LatestPlaceItemRef is { } item && item.GetMachine() is { InputPower: true })
            DataComp.GetTempRoot().AddChild("PowerUpdater").Add(new PowerIconUpdater { itemUuid = item.uuid });
    }

    private void RefreshIfAmong(IEnumerable<string> uuids)
    {
        if (uuids.Contains(DataComp.MapItemDataRef?.GetMasterUuid()))
            Refresh();
    }

    private IEnumerator ShowPlanNextFrame()
    {
        yield return null;
        if (DataComp.LatestPlaceItemRef is { } item && item.IsInPlan(RoomClient.TeamName))
            AddIcon(OperateIcon.GetOpIconImgStr(item.GetOperateName()));
        else
            HideIcon();
    }

    private void AddIcon(string picture) => StateBar.AddIcon(OpIconName, picture, IconSize, IconSize);

    private float ModelHeight()
    {
        if (!MaxHeightCache.TryGetValue(Owner.Name, out var height))
            MaxHeightCache[Owner.Name] = height = MeasureHeight();
        return height;
    }

    /// <summary>Counts hidden meshes too: a crop's stages are all off while it waits in its pool.</summary>
    private float MeasureHeight()
    {
        var tops = Owner.GetAllInChildren<MeshRenderer>(includeInactive: true).Select(part => part.Bounds.Max).ToList();
        if (tops.Count > 0)
            return Owner.ToLocalPoint(tops.MaxBy(top => top.Y)).Y;

        EngineLog.Warning("No renderers found in transform hierarchy");
        return 0;
    }
}
