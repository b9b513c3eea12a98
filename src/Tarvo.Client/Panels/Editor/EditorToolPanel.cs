namespace ZoClient.UI.Panels;

/// <summary>The developer's tools over the play screen, opened with P.</summary>
public sealed partial class EditorToolPanel : BasePanel
{
    protected override void Init()
    {
    }
}
