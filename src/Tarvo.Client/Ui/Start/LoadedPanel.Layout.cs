/*
 * Builds the loading screen, a sheet over the scene with the mission card and a progress line;
 * Layout sets targetText directly, while Init finds the progress label by LoadedTextName.
 */
namespace ZoClient.UI;

public sealed partial class LoadedPanel
{
    public const string LoadedTextName = "LoadedText";

    private const float MissionWidth = 560;

    /// <summary>
    /// Stays null if the tree has no such label, and OnUpdate then writes nothing.
    /// </summary>
    private Label? LoadedTextComp;
    private Label targetText = null!;

    /// <summary>Covers the scene while its objects are made.</summary>
    internal static Node Layout(LoadedPanel panel) => Overlay(
        Box(Theme.Sheet).Fill(),
        Card(panel.targetText = Label().Centered()).Width(MissionWidth),
        Label().Named(LoadedTextName).FontSize(Theme.HeadingText).Tint(Theme.MutedText).Centered()
            .Pin(Anchor.Bottom, (float)Gap.Section * 2));
}
