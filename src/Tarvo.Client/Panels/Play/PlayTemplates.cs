/*
 * Ties cards and panels to the functions that build them, in two registries: Templates finds a
 * card by its path, PanelTemplates a panel by its type. A card's path here must be the one its
 * users ask for.
 */
namespace ZoClient.UI.Panels;

/// <summary>Registers the play screen, the panels opened from it and the cards of what is selected.</summary>
public static class PlayTemplates
{
    public static void Register()
    {
        Templates.Register(SimpleEntityPanel.Path, () => SimpleEntityPanel.Create().Owner);
        // The path comes from PlaceItemSelectComp, not from the panel that is built for it.
        Templates.Register(PlaceItemSelectComp.CardPath, () => SimpleMachinePanel.Create().Owner);
        Templates.Register(NormalPlaceItemInfoPanel.Path, () => NormalPlaceItemInfoPanel.Create().Owner);
        Templates.Register(MultiSelectInfoPanel.Path, () => MultiSelectInfoPanel.Create().Owner);
        PanelTemplates.Register<DesktopPlayPanel>(DesktopPlayPanel.Layout);
        // EmptyPanel brings no layout of its own, so a bare Stack serves as its content.
        PanelTemplates.Register<EmptyPanel>(_ => Stack());
        PanelTemplates.Register<BuildingPanel>(BuildingPanel.Layout);
        PanelTemplates.Register<MultiOperatePanel>(MultiOperatePanel.Layout);
        PanelTemplates.Register<TeamPanel>(TeamPanel.Layout);
        PanelTemplates.Register<SelectEntityPanel>(SelectEntityPanel.Layout);
    }
}
