/*
 * Turns a priority number into a caption and colour and passes clicks on through OnClick, which
 * its owner may replace at any time.
 */
namespace ZoClient.UI;

/// <summary>Shows how gladly a member does one kind of work.</summary>
public sealed class PriorityButton : Component
{
    private static readonly (string Text, Color Color)[] Looks =
    [
        ("1", new Color(0, 1, 0, 1)),
        ("2", new Color(1, 0.92156863f, 0.015686275f, 1)),
        ("3", new Color(1, 0.65f, 0, 1)),
        ("x", new Color(1, 0, 0, 1)),
    ];

    public Label priorityText = null!;
    public Action? OnClick;

    public static PriorityButton Create() => Widget<PriorityButton>(self =>
        Button().Tint(Theme.Well).Padded(Gap.None).Grow().Set(button => self.priorityText = button.Label.Bold()));

    /// <summary>
    /// Out-of-range values take the nearest look: -1 shows as 0, captioned "1". Looks needs an
    /// entry for each priority up to MaxPriority.
    /// </summary>
    public void Refresh(int priority) =>
        (priorityText.Text, priorityText.Color) = Looks[Math.Clamp(priority, 0, Entity.MaxPriority)];

    protected override void Created() => this.Node().Clicked += _ => OnClick?.Invoke();
}
