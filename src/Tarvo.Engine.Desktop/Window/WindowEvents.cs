/*
 * Empties SDL's event queue into the engine's Input and turns requests to end into a call of
 * Platform.RequestQuit. Pump is the meeting point: it handles a resize through the window,
 * translates the other events, and then looks at the quit flag. Signal handlers on other threads
 * raise that same flag and leave the rest to Pump.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tarvo.Engine.Desktop;

/// <summary>Carries the window's events, and the signals that ask the process to end, over to the engine.</summary>
internal sealed unsafe class WindowEvents : IDisposable
{
    private readonly GameWindow window;
    /// <summary>
    /// Held for as long as the handlers should work: a registration that is disposed or collected
    /// stops answering its signal.
    /// </summary>
    private readonly PosixSignalRegistration[] signals;
    /// <summary>
    /// Volatile because signal threads write it while the thread that runs Pump reads and clears
    /// it.
    /// </summary>
    private volatile bool isQuitWanted;

    public WindowEvents(GameWindow window)
    {
        this.window = window;
        signals = [Answer(PosixSignal.SIGTERM), Answer(PosixSignal.SIGINT)];
    }

    public void Pump()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            if (happened.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                isQuitWanted = true;
            else if (happened.Type == SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
                window.ReadSize();
            else if (Translate(happened) is { } input)
                Input.Post(input);
        }

        if (!isQuitWanted)
            return;

        // Cleared so that the request is passed on once, however many events or signals raised it,
        // and so that the next signal is again held back from ending the process.
        isQuitWanted = false;
        Platform.RequestQuit();
    }

    public void Dispose() => Array.ForEach(signals, signal => signal.Dispose());

    /// <summary>
    /// A signal arrives on a thread of its own, and the game hears of it between two frames. If the last one still
    /// hasn't been heard the loop is stuck, and this one ends the process.
    /// </summary>
    private PosixSignalRegistration Answer(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // Has to be read before the flag is raised below; the other way round, even a first signal
        // would go uncancelled and end the process.
        context.Cancel = !isQuitWanted;
        isQuitWanted = true;
    });

    /// <summary>
    /// A key or button without a counterpart fails its "when" and falls through to null, which Pump
    /// skips. Positions are converted with the Screen height of that moment, so a resize earlier in
    /// the queue already counts.
    /// </summary>
    private InputEvent? Translate(SDL_Event happened) => happened.Type switch
    {
        SDL_EventType.SDL_EVENT_KEY_DOWN when KeyMap.Find(happened.key) is { } key =>
            new InputEvent.KeyDown(key, happened.key.repeat),
        SDL_EventType.SDL_EVENT_KEY_UP when KeyMap.Find(happened.key) is { } key => new InputEvent.KeyUp(key),
        SDL_EventType.SDL_EVENT_MOUSE_MOTION =>
            new InputEvent.PointerMove(window.ToScreen(happened.motion.x, happened.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(happened.button) is { } button =>
            new InputEvent.PointerDown(window.ToScreen(happened.button.x, happened.button.y), button),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(happened.button) is { } button =>
            new InputEvent.PointerUp(window.ToScreen(happened.button.x, happened.button.y), button),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => new InputEvent.Wheel(happened.wheel.y),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent.Text(happened.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_TEXT_EDITING => new InputEvent.Composition(happened.edit.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE => new InputEvent.PointerLeave(),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => new InputEvent.FocusLost(),
        _ => null,
    };

    private static PointerButton? ButtonOf(SDL_MouseButtonEvent happened) => happened.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };
}
