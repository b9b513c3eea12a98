namespace ZoClient.UI.Panels;

/// <summary>The recipes that a colonist makes by hand; the list runs itself.</summary>
public sealed partial class SimpleCraftPanel : BasePanel
{
    protected override void Init()
    {
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        UIManager.instance.HideInfoPage();
    }
}
