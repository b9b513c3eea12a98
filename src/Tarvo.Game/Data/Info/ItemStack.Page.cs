namespace ZoServer.Data;

public partial class ItemStack
{
    /// <summary>The quality and energy lines that a single stack adds to its item's page.</summary>
    public string GetSpecialPageInfo() => PageText.Join(
    [
        ColouredLine("品质", LevelProb.GetRgbHex(Quality), EnumCache.GetName(Quality)),
        ColouredLine("能量", EnergyType.GetHexColor(), EnumCache.GetName(EnergyType)),
    ]);

    private static string ColouredLine(string captionKey, string colour, string valueKey) =>
        $"{GlobalCfg.GetText(captionKey)}: <color={colour}>{GlobalCfg.GetText(valueKey)}</color>";
}
