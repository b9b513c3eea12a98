namespace ZoClient.Interaction;

/// <summary>Removes the marked construction sites, and plans to take the marked buildings apart.</summary>
public sealed class TearDownMultiAction() : CollectableMultiAction(MultiSelectOperate.tear_down)
{
    public override void OnSure()
    {
        var marks = PanelModel.SelectionDescs;
        marks.IntersectWith(TearDownCmdFactory.MakeItemCollectable(marks));
        base.OnSure();
    }
}
