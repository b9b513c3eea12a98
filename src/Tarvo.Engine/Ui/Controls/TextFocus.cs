/*
 * Holds the one text field that has the keyboard, and changes it only through MoveTo, which ends
 * the editing of the field left behind.
 */
namespace Tarvo.Engine.Ui;

/// <summary>Which text field has the keyboard.</summary>
internal static class TextFocus
{
    public static TextField? Field { get; private set; }

    public static void MoveTo(TextField? field)
    {
        if (Field == field)
            return;

        var left = Field;
        // Set before EndEditing, so handlers of EditEnded already find the old field without the
        // focus.
        Field = field;
        left.OrNull()?.EndEditing();
    }

    public static void MoveToNeighbour(int direction)
    {
        if (Field is null)
            return;

        var fields = Field.Owner.Root.GetAllInChildren<TextField>().FindAll(field => field.IsUsable);
        // Adding the count wraps backwards: from index 0 of 3, -1 gives 2.
        if (fields.Count > 0)
            fields[(fields.IndexOf(Field) + direction + fields.Count) % fields.Count].Focus();
    }

    public static void DropIfUnusable()
    {
        if (Field is { IsRunning: false } or { IsUsable: false })
            MoveTo(null);
    }
}
