namespace ZoClient.UI.Panels;

/// <summary>A row for each recipe that the world lets colonists make without a machine.</summary>
public sealed class SimpleCraftFormulaList : AbsDynamicListView<MachineFormula>
{
    /// <summary>The list of the world it was made for; another world makes its own.</summary>
    private static (RoomConfig Config, List<MachineFormula> Formulas)? simpleFormulas;

    public Node listRoot = null!;
    public SceneObject formulaViewObj = null!;

    public static SimpleCraftFormulaList Create() => Widget<SimpleCraftFormulaList>(list =>
    {
        list.formulaViewObj = RowTemplate(SimpleFormulaView.Create);
        return Scroll(list.listRoot = Column(Gap.Tight).WhenEmpty("这个世界没有手工配方")).Grow();
    });

    public static List<MachineFormula> GetSimpleFormulas()
    {
        if (LocalDataActor.DataMgrForRead?.Config is not { } config)
            return [];

        if (simpleFormulas is not { } cached || cached.Config != config)
            simpleFormulas = cached = (config, HandCraftFormulas.Of(config));
        return cached.Formulas;
    }

    public override SceneObject GetListRoot() => listRoot.Owner;

    public override SceneObject GetListItemObj() => formulaViewObj;

    protected override void Started() => this.RefreshDynamicList(GetSimpleFormulas());
}
