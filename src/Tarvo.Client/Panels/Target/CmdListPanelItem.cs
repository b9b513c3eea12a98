/*
 * Shows one task as a row with a spinning icon, a name button and a delete button. Create lays it
 * out; CmdListPanel.AddRow then fills in uuid, cmdType and the label and hooks both buttons. The
 * spin starts in Created and runs until Destroyed, and SetRunning just shows or hides the icon.
 */
namespace ZoClient.UI.Panels;

/// <summary>One task of a creature's list: a spinning mark while it runs, and a button that deletes it.</summary>
public sealed class CmdListPanelItem : Component
{
    private const float SpinSeconds = 2;
    private const float FullTurn = 360;
    private const float IconSize = 16;

    public Button btn = null!;
    public Button delBtn = null!;
    public I18NText label = null!;
    public Node bg = null!;
    public Node runningIcon = null!;
    public string? uuid;
    public ZoCommandType cmdType;

    /// <summary>
    /// Kept so that Destroyed can stop the loop, which has no end of its own.
    /// </summary>
    private Tween? spin;

    public static CmdListPanelItem Create() => Widget<CmdListPanelItem>(row => row.bg = Row(Gap.Tight,
            row.runningIcon = Icon(Symbol.Right, IconSize).Tint(Theme.Accent),
            row.btn = Button("").Quiet().Small().Set(button => row.label = button.Label.As<I18NText>()),
            Spacer().Grow(),
            row.delBtn = IconButton(Symbol.Close, "删除").Small())
        .Tint(Color.Black.WithAlpha(0.5f)).Rounded(Theme.Radius).Padded(Gap.Tight));

    public void SetRunning(bool isRunning) => runningIcon.Owner.IsActive = isRunning;

    /// <summary>
    /// Turns 180 degrees a second: after half a second the angle is 90 and the icon stands at -90.
    /// Linear easing and a full turn let the loop restart without a jump.
    /// </summary>
    protected override void Created() => spin = Tween
        .To(0f, FullTurn, SpinSeconds, angle => runningIcon.Owner.LocalEuler = new Vector3(0, 0, -angle))
        .Eased(Ease.Linear).Looping().For(this);

    protected override void Destroyed() => spin?.Stop();
}
