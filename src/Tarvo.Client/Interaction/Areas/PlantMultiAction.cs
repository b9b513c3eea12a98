namespace ZoClient.Interaction;

/// <summary>Plants crops on empty units or, in delete mode, removes the team's growing crops.</summary>
public sealed partial class PlantMultiAction() : MultiSelectAction(MultiSelectOperate.plant)
{
    public override void OnAddUnits(IEnumerable<Int2> addUnits)
    {
        if (PanelModel.IsDelPlantMode)
            OnDelPlantAddUnits(addUnits);
        else
            OnAddPlantAddUnits(addUnits);
    }

    /// <summary>Previews and marks stay when the drag shrinks, so that fields of any shape can be painted.</summary>
    public override void OnDelUnits(IEnumerable<Int2> delUnits)
    {
    }

    public override void OnSure()
    {
        if (PanelModel.IsDelPlantMode)
            OnDelPlantSure();
        else
            OnAddPlantSure();
    }

    public override void OnCancel()
    {
        if (PanelModel.IsDelPlantMode)
            OnDelPlantCancel();
        else
            OnAddPlantCancel();
    }

    private static void ShowCount(string tip, int count) => UIManager.instance.ShowTip(string.Format(GlobalCfg.GetText(tip), count));
}
