namespace ZoClient.UI.Panels;

/// <summary>Registers the panels of goods and knowledge: entity and backpack, trade, storage, hand-craft, research.</summary>
public static class GoodsPanelTemplates
{
    public static void Register()
    {
        PanelTemplates.Register<EntityPanel>(EntityPanel.Layout);
        PanelTemplates.Register<TradePanel>(TradePanel.Layout);
        PanelTemplates.Register<StoragePanel>(StoragePanel.Layout);
        PanelTemplates.Register<SimpleCraftPanel>(SimpleCraftPanel.Layout);
        PanelTemplates.Register<TechTreePanel>(TechTreePanel.Layout);
    }
}
