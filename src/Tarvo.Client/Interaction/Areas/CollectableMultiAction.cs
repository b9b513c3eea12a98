/*
 * Shows the operation's icon on the matching items that a drag reaches and gathers them as marks,
 * which OnSure sends as one ADD_POI order. The enum name of the operate type picks both the icon
 * and the word in the tip, so a subclass need only pass its operate type.
 */
namespace ZoClient.Interaction;

/// <summary>Marks items by the name of their work, and adds them to the team's plan.</summary>
public abstract class CollectableMultiAction(MultiSelectOperate operate) : MultiSelectAction(operate)
{
    private string OperateName => EnumCache.GetName(GetOperate());

    public override void OnAddUnits(IEnumerable<Int2> addUnits)
    {
        foreach (var icon in IconsOn(addUnits, forceMatch: false))
            Mark(icon, OperateIcon.GetOpIconImgStr("add_" + OperateName));
    }

    public override void OnDelUnits(IEnumerable<Int2> delUnits) => Unmark(IconsOn(delUnits, forceMatch: false));

    public override void OnSure()
    {
        var marks = PanelModel.SelectionDescs;
        // With no marks, or no factory for ADD_POI, the marks stay and no tip appears.
        if (marks.Count == 0 || !CmdFactoryMgr.Instance.Execute(ZoCommandType.ADD_POI, CmdCtx.ForTargets(marks)))
            return;

        UIManager.instance.ShowTip(string.Format(GlobalCfg.GetText("新增{0}个{1}目标"), marks.Count, GlobalCfg.GetText(OperateName)));
        // ForTargets copied the marks into a list of its own, so emptying the set does not touch
        // the order.
        marks.Clear();
    }
}

public sealed class CutDownMultiAction() : CollectableMultiAction(MultiSelectOperate.cut_down);

public sealed class HarvestMultiAction() : CollectableMultiAction(MultiSelectOperate.harvest);

public sealed class MiningMultiAction() : CollectableMultiAction(MultiSelectOperate.mining);
