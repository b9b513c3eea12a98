/*
 * Keeps one label per mark key in step with the add and delete events. Init queues the marks
 * already in the model, and Frame turns one of them into a label each frame; both paths end in
 * AddMark. Created must run before Init, since it fetches the model.
 */
namespace ZoClient.UI.Panels;

/// <summary>The marks as labels on the map, at their units.</summary>
public sealed class MapMarkLayer : ClientComponent
{
    private SceneObject markLabelPrefab = null!;
    private MapPanelModel m_PanelModel = null!;
    private readonly Dictionary<int, SceneObject> m_MarkLabelDict = [];
    private readonly Queue<ZoMapMark> m_Pending = [];

    public static MapMarkLayer Create() => Widget<MapMarkLayer>(layer =>
    {
        layer.markLabelPrefab = RowTemplate(MapMarkLabel.Create);
        return Stack().Named("MarkLayer");
    });

    protected override void Created()
    {
        m_PanelModel = this.GetModel<MapPanelModel>();
        this.SubscribeEvent<AddMapMarkCmd>(add => AddMark(add.NewMark));
        this.SubscribeEvent<DelMapMarkCmd>(del => DelMark(del.DelMark));
    }

    /// <summary>Puts up the labels of the marks in the list, one a frame.</summary>
    public void Init()
    {
        foreach (var mark in m_PanelModel.Marks.ToArray())
            m_Pending.Enqueue(mark);
    }

    protected override void Frame()
    {
        if (m_Pending.TryDequeue(out var mark))
            AddMark(mark);
    }

    public void AddMark(ZoMapMark mark)
    {
        // A queued mark may have been deleted, or already labelled through the add event, by the
        // time its turn comes, so both are checked here.
        if (mark.IsFake || m_MarkLabelDict.ContainsKey(mark.uuid) || RoomClient.Actor?.mapMarkMgr.HasItem(mark.uuid) != true)
            return;

        var label = markLabelPrefab.Instantiate(Owner);
        label.Get<Node>()!.AnchoredPosition =
            m_PanelModel.WorldPosToMapPos(ZoTools.UnitToPos(Int2.FromInt(mark.uuid).AsInt3xz()));
        // Undoes the map's scale so that the label keeps its size: at a map scale of 2 it gets
        // 0.5.
        label.LocalScale = Owner.Parent is { } map ? new Vector3(1 / map.LocalScale.X, 1 / map.LocalScale.Y, 1) : Vector3.One;
        label.Get<MapMarkLabel>()!.Mark = mark;
        m_MarkLabelDict[mark.uuid] = label;
    }

    public void DelMark(ZoMapMark? mark)
    {
        // A mark still waiting in the queue has no label yet; AddMark drops it later.
        if (mark is not null && m_MarkLabelDict.Remove(mark.uuid, out var label))
            label.Destroy();
    }
}
