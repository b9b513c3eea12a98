namespace ZoClient.UI.Panels;

/// <summary>The middle of the entity panel, where the backpack is made anew each time the panel opens.</summary>
public sealed class EntityInfoPanel : ClientComponent
{
    public SceneObject? backpackPanel;
    public Node PanelRoot = null!;

    public static EntityInfoPanel Create() => Widget<EntityInfoPanel>(info =>
    {
        info.backpackPanel = RowTemplate(BackpackPanel.Create);
        return info.PanelRoot = Stack().Grow();
    });

    public void SelectBackpackPanel()
    {
        ZoUtils.DestroyAllChild(PanelRoot.Owner);
        if (backpackPanel is null)
            return;

        var backpack = backpackPanel.Instantiate(PanelRoot.Owner).Require<BackpackPanel>();
        backpack.Node().Fill();
    }

    protected override void Started() => SelectBackpackPanel();
}
