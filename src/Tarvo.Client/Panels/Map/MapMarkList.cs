namespace ZoClient.UI.Panels;

/// <summary>The marks of the world, as rows that go to, walk to or delete a mark.</summary>
public sealed class MapMarkList : AbsDynamicListView<ZoMapMark>
{
    private Node listRoot = null!;
    private SceneObject mapMarkObj = null!;

    public static MapMarkList Create() => Widget<MapMarkList>(list =>
    {
        list.mapMarkObj = RowTemplate(MapMarkComp.Create);
        return Scroll(list.listRoot = Column(Gap.Tight).WhenEmpty("没有地标")).Grow();
    });

    public override SceneObject GetListRoot() => listRoot.Owner;

    public override SceneObject GetListItemObj() => mapMarkObj;
}
