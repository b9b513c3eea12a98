namespace ZoClient.UI.Panels;

/// <summary>The hour of the day and the colonist's money, at the top right of the play screen.</summary>
public sealed class PlayClock : Component
{
    private const int RefreshFrames = 10;
    private const int MinutesPerHour = 60;

    private Label time = null!;
    private Label money = null!;

    public static PlayClock Create() => Widget<PlayClock>(clock => Plate(Row(Gap.Roomy,
        Row(Gap.Tight, Note("时间"), clock.time = Label().Bold().Plain().OneLine()),
        Row(Gap.Tight, Note("金钱"), clock.money = Label().Bold().Plain().OneLine().Tint(Theme.Accent)))));

    protected override void Frame()
    {
        // While still blank, every frame: on a slow machine ten frames are long enough to show empty labels.
        if (Stage.FrameCount % RefreshFrames != 0 && !string.IsNullOrEmpty(time.Text) && !string.IsNullOrEmpty(money.Text))
            return;

        if (Stage.Find<Sky>() is { } sky)
        {
            var minutes = (int)(sky.Hour * MinutesPerHour);
            time.Text = FormattableString.Invariant($"{minutes / MinutesPerHour:D2}:{minutes % MinutesPerHour:D2}");
        }

        if (LocalDataActor.DataMgrForRead is { } world && RoomClient.UserRef?.BindEntityUuid is { } colonist)
            money.Text = world.GetMoney(colonist).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
