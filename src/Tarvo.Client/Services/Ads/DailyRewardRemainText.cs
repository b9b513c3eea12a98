namespace ZoClient.Services;

/// <summary>How many reward ads today still allows, out of the daily limit.</summary>
public sealed class DailyRewardRemainText : Component
{
    public Label? text;

    public static string GetDailyRemainText()
    {
        var counters = GlobalCfg.Current.PersistentCfg;
        var remain = counters.GetRewardRemain();
        return string.Format(
            "{0} <size=150%><color={1}>{2}</color>/<color=#ffab00>{3}</color></size>",
            GlobalCfg.GetText("今日可用次数"), remain != 0 ? "white" : "red", remain, counters.RewardLimit);
    }

    protected override void Frame() => text?.Text = GetDailyRemainText();
}
