namespace Tarvo.Engine.Ui;

/// <summary>A line that the player types into. While it has the focus, the game sees no keys.</summary>
public partial class TextField : Node
{
    private readonly TextEditor editor = new();
    [NotCopied] private string composition = "";

    /// <summary>Raised whenever the text changes, by typing or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Return was pressed; the field has given up the focus.</summary>
    public event Action<string>? Submitted;

    /// <summary>Escape was pressed; the field has given up the focus and keeps its text.</summary>
    public event Action? Cancelled;

    /// <summary>The field lost the focus, in whatever way.</summary>
    public event Action<string>? EditEnded;

    public string Text
    {
        get => editor.Text;
        set
        {
            if (value != Text)
                Edit(() => editor.Set(value));
        }
    }

    /// <summary>The caption key of the grey text in the empty field.</summary>
    public string PlaceholderKey { get; set; } = "";

    /// <summary>Shows dots, and never gives its text to the clipboard.</summary>
    public bool IsPassword { get; set; }

    /// <summary>The most characters that can be typed or pasted.</summary>
    public int MaxLength { get; set; } = 1000;

    public bool IsFocused => TextFocus.Field == this;

    internal override bool IsContainer => false;

    internal override bool TakesPresses => true;

    internal override bool TakesDrags => true;

    internal override PointerShape Shape => PointerShape.Text;

    /// <summary>Takes the keyboard and selects the text.</summary>
    public void Focus()
    {
        TextFocus.MoveTo(this);
        Edit(editor.SelectAll);
    }

    public void Unfocus()
    {
        if (IsFocused)
            TextFocus.MoveTo(null);
    }

    internal void Type(string typed)
    {
        composition = "";
        Edit(() => editor.Insert(typed, MaxLength));
    }

    internal void Compose(string unfinished) => composition = unfinished;

    internal void Press(Key key, bool shift, bool control)
    {
        // Until its text is finished, the keys belong to the input method.
        if (composition.Length > 0)
            return;

        if (key is Key.Return or Key.Escape)
            Finish(key);
        else if (key == Key.Tab)
            TextFocus.MoveToNeighbour(shift ? -1 : 1);
        else
            Edit(() => ApplyKey(key, shift, control));
    }

    internal void EndEditing()
    {
        composition = "";
        EditEnded?.Invoke(Text);
    }

    internal override void Answer(PointerAction action, PointerEvent happened)
    {
        if (action == PointerAction.Press)
            TextFocus.MoveTo(this);

        var selecting = action == PointerAction.Drag || Input.IsHeld(Key.Shift);
        if (action is PointerAction.Press or PointerAction.Drag)
            Edit(() => editor.MoveTo(StopNearest(happened.Position), selecting));
        else if (action == PointerAction.Click && happened.ClickCount > 1)
            editor.SelectAll();
    }

    private void Finish(Key key)
    {
        Unfocus();
        if (key == Key.Return)
            Submitted?.Invoke(Text);
        else
            Cancelled?.Invoke();
    }

    private void ApplyKey(Key key, bool shift, bool control)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                editor.Step(key == Key.Left ? -1 : 1, shift);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(key == Key.Home ? 0 : Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                editor.Erase(key == Key.Backspace ? -1 : 1);
                break;
            case Key.A when control:
                editor.SelectAll();
                break;
            case Key.C or Key.X when control && !IsPassword && editor.Selection.Length > 0:
                Platform.Clipboard.Text = editor.Selection;
                if (key == Key.X)
                    editor.Erase(1);
                break;
            case Key.V when control:
                editor.Insert(Platform.Clipboard.Text, MaxLength);
                break;
        }
    }

    private void Edit(Action change)
    {
        var before = Text;
        change();
        lastTouched = Stage.Time;
        if (Text != before)
            Changed?.Invoke(Text);
    }
}
