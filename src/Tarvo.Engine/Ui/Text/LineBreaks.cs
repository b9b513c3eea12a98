/*
 * Answers whether a line may end between two neighbouring characters, trying the vetoes before the
 * permissions.
 */
using System.Text;

namespace Tarvo.Engine.Ui;

/// <summary>Where a line may end: after spaces and hyphens, and between Chinese characters.</summary>
internal static class LineBreaks
{
    private const string NeverStartALine = "，。、；：？！）】》」』”’…·％,.;:?!)]}%";
    private const string NeverEndALine = "（【《「『“‘([{";

    public static bool AllowedBetween(Rune before, Rune after)
    {
        // A veto beats the ideograph rule below, so 汉 and a following ， stay together. Refusing a
        // break before a space keeps a stretch of spaces whole on the earlier line.
        if (Rune.IsWhiteSpace(after) || IsAmong(after, NeverStartALine) || IsAmong(before, NeverEndALine))
            return false;

        return Rune.IsWhiteSpace(before)
            || (before.Value == '-' && Rune.IsLetter(after))
            || IsIdeographic(before)
            || IsIdeographic(after);
    }

    private static bool IsAmong(Rune rune, string characters) => rune.IsBmp && characters.Contains((char)rune.Value);

    private static bool IsIdeographic(Rune rune) =>
        rune.Value is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or >= 0x20000;
}
