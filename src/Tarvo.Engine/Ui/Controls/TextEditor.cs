using System.Globalization;

namespace Tarvo.Engine.Ui;

/// <summary>One line of text with a caret and a selection. Positions never split what reads as one character.</summary>
internal sealed class TextEditor
{
    /// <summary>The end of the selection that stays put.</summary>
    private int mark;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(mark, Caret);

    public int SelectionEnd => Math.Max(mark, Caret);

    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>Every place where the caret can stand, in order.</summary>
    public int[] Stops => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    public void Set(string text) => (Text, Caret, mark) = (text, text.Length, text.Length);

    public void SelectAll() => (mark, Caret) = (0, Text.Length);

    public void MoveTo(int position, bool selecting) => (Caret, mark) = (position, selecting ? mark : position);

    /// <summary>Moves one character left (-1) or right (1); out of a selection, to that end of it.</summary>
    public void Step(int direction, bool selecting)
    {
        if (!selecting && mark != Caret)
        {
            MoveTo(direction < 0 ? SelectionStart : SelectionEnd, selecting);
            return;
        }

        var next = direction < 0
            ? Stops.LastOrDefault(stop => stop < Caret)
            : Stops.FirstOrDefault(stop => stop > Caret, Caret);
        MoveTo(next, selecting);
    }

    /// <summary>Removes the selection, or else the character on that side of the caret.</summary>
    public void Erase(int direction)
    {
        if (mark == Caret)
            Step(direction, selecting: true);
        Insert("", int.MaxValue);
    }

    /// <summary>Replaces the selection by as much of the text as the limit leaves room for.</summary>
    public void Insert(string typed, int maxLength)
    {
        var (before, after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        var line = new StringInfo(string.Concat(typed.Where(character => !char.IsControl(character))));
        var room = Math.Min(line.LengthInTextElements, maxLength - new StringInfo(before + after).LengthInTextElements);
        before += room > 0 ? line.SubstringByTextElements(0, room) : "";
        Text = before + after;
        MoveTo(before.Length, selecting: false);
    }
}
