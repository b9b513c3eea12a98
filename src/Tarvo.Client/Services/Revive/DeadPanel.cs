namespace ZoClient.UI.Panels;

/// <summary>Shown when the whole team is dead.</summary>
public sealed partial class DeadPanel : BasePanel
{
    protected override void Init()
    {
    }
}
