using System.Collections.Concurrent;
using Tarvo.Engine.Ui;

namespace Tarvo.Engine;

/// <summary>
/// The keyboard and the pointer as this frame sees them. Events wait in a queue and are played in order at the start
/// of a frame, so a press and its release between two frames still count.
/// </summary>
public static class Input
{
    private static readonly ConcurrentQueue<InputEvent> Queue = new();
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> Pressed = [];
    private static readonly HashSet<Key> Released = [];

    /// <summary>In screen pixels from the bottom left.</summary>
    public static Vector2 PointerPosition => Pointer.Position;

    /// <summary>Whether UI that hides the world lies under the pointer.</summary>
    public static bool IsPointerOverUi => IsOverUi(PointerPosition);

    /// <summary>Where the world was clicked in this frame: a left click that was no drag and not on UI.</summary>
    public static Vector2? Tap => Pointer.Tap;

    /// <summary>Pixels that a left drag which began off the UI has moved in this frame.</summary>
    public static Vector2 WorldDrag => Pointer.WorldDrag;

    /// <summary>Pixels that the pointer has moved in this frame with the right button held, over UI or not.</summary>
    public static Vector2 RightDrag => Pointer.RightDrag;

    /// <summary>Wheel notches of this frame that no UI has used; positive is away from the user.</summary>
    public static float Wheel => Pointer.Wheel;

    /// <summary>The text field that takes the keyboard, if any.</summary>
    public static TextField? FocusedField => TextFocus.Field;

    internal static Pointer Pointer { get; private set; } = new();

    /// <summary>Queues an event for the next frame. Safe on any thread.</summary>
    public static void Post(InputEvent happened) => Queue.Enqueue(happened);

    public static bool IsHeld(Key key) => Held.Contains(key);

    public static bool WentDown(Key key) => Pressed.Contains(key);

    public static bool WentUp(Key key) => Released.Contains(key);

    public static bool IsHeld(PointerButton button) => Pointer.IsHeld(button);

    public static bool WentDown(PointerButton button) => Pointer.WentDown(button);

    public static bool WentUp(PointerButton button) => Pointer.WentUp(button);

    public static bool IsOverUi(Vector2 screenPosition) => Pointer.HidesWorld(UiSystem.NodeAt(screenPosition));

    /// <summary>Hides this frame's press of a key from whoever asks later in the frame.</summary>
    public static void Consume(Key key) => Pressed.Remove(key);

    internal static void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
        Pointer.BeginFrame();
        while (Queue.TryDequeue(out var happened))
            Play(happened);
        Pointer.RefreshHover();
    }

    internal static void Reset()
    {
        Queue.Clear();
        Held.Clear();
        Pressed.Clear();
        Released.Clear();
        Pointer = new Pointer();
    }

    private static void Play(InputEvent happened)
    {
        switch (happened)
        {
            case InputEvent.KeyDown down:
                Press(down);
                break;
            case InputEvent.KeyUp up:
                Release(up.Key);
                break;
            case InputEvent.Text text:
                FocusedField?.Type(text.Value);
                break;
            case InputEvent.Composition composition:
                FocusedField?.Compose(composition.Value);
                break;
            case InputEvent.FocusLost:
                Released.UnionWith(Held);
                Held.Clear();
                Pointer.Cancel();
                break;
            default:
                Pointer.Play(happened);
                break;
        }
    }

    private static void Press(InputEvent.KeyDown down)
    {
        var isModifier = down.Key is Key.Shift or Key.Control or Key.Alt;
        if (!isModifier && FocusedField is { } field)
            field.Press(down.Key, IsHeld(Key.Shift), IsHeld(Key.Control));
        else if (!down.IsRepeat && Held.Add(down.Key))
            Pressed.Add(down.Key);
    }

    /// <summary>A key whose press a text field swallowed was never held, so its release goes unseen too.</summary>
    private static void Release(Key key)
    {
        if (Held.Remove(key))
            Released.Add(key);
    }
}
