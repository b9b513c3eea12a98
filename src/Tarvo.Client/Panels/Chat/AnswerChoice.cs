/*
 * Builds the row that ChatPanel clones for each answer; the panel then sets the clone's text and
 * click handler.
 */
namespace ZoClient.UI.Panels;

/// <summary>One numbered answer of the dialogue.</summary>
public sealed class AnswerChoice : Component
{
    public ZoButton btn = null!;
    public Label text = null!;

    public static AnswerChoice Create() => Widget<AnswerChoice>(row =>
    {
        row.text = Label().TopAligned();
        var tile = Tile(row.text).Named("Answer");
        row.btn = tile.As<ZoButton>();
        return tile;
    });
}
