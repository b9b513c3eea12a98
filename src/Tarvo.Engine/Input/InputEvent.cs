namespace Tarvo.Engine;

/// <summary>One thing the user did. Positions are screen pixels from the bottom left, y up.</summary>
public abstract record InputEvent
{
    public sealed record KeyDown(Key Key, bool IsRepeat = false) : InputEvent;

    public sealed record KeyUp(Key Key) : InputEvent;

    public sealed record PointerMove(Vector2 Position) : InputEvent;

    public sealed record PointerDown(Vector2 Position, PointerButton Button = PointerButton.Left) : InputEvent;

    public sealed record PointerUp(Vector2 Position, PointerButton Button = PointerButton.Left) : InputEvent;

    /// <summary>The pointer has left the window.</summary>
    public sealed record PointerLeave : InputEvent;

    /// <summary>Notches of the wheel; positive is away from the user.</summary>
    public sealed record Wheel(float Notches) : InputEvent;

    /// <summary>Finished text, typed directly or confirmed in an input method.</summary>
    public sealed record Text(string Value) : InputEvent;

    /// <summary>The unfinished text that an input method shows at the caret; empty when it is withdrawn.</summary>
    public sealed record Composition(string Value) : InputEvent;

    public sealed record FocusLost : InputEvent;
}
