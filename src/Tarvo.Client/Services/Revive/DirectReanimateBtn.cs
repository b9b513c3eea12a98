namespace ZoClient.Services;

/// <summary>The button that spends a revive coin, labelled with how many there are.</summary>
public sealed class DirectReanimateBtn : Component
{
    public ZoButton btn = null!;
    public Label label = null!;

    /// <summary>The count turns red at none.</summary>
    public static string GetText()
    {
        var coins = GlobalCfg.Current.PersistentCfg.ReviveCoins;
        return $"{GlobalCfg.GetText("复活币")} <color={(coins != 0 ? "white" : "red")}>{coins}</color>";
    }

    public static DirectReanimateBtn Create() => Widget<DirectReanimateBtn>(button => Stack(
        button.btn = Button("").Set(node => button.label = node.Label).As<ZoButton>()));

    protected override void Frame() => label.Text = GetText();
}
