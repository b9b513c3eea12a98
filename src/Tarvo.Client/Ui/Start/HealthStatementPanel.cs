namespace ZoClient.UI.Panels;

/// <summary>The notice shown before the start screen; it cannot be closed, the start scene covers it.</summary>
public sealed partial class HealthStatementPanel : BasePanel
{
    private const float TextWidth = 640;

    public override void OnEsc()
    {
    }

    internal static Node Layout(HealthStatementPanel panel) => Overlay(
        Box(Theme.Sheet).Fill(),
        Column(Gap.Roomy,
                Title("健康游戏忠告").Centered(),
                Label("health_statement").Centered())
            .Width(TextWidth));

    protected override void Init()
    {
    }
}
