namespace ZoClient.Services;

/// <summary>The seconds left of the gap between two reward ads; empty when another may start.</summary>
public sealed class ReanimateRemainTimeComp : Component
{
    public Label? text;

    protected override void Frame()
    {
        var remain = AdController.Instance.GetRewardRemainTime();
        text?.Text = remain <= 0 ? "" : ((int)remain).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
