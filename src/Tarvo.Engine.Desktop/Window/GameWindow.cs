/*
 * Opens the native window with an OpenGL 3.3 core context and links it to the engine's Screen,
 * Platform and UI state. The constructor starts SDL's video, then makes the window, then the
 * context, and throws a StartupException when one of them fails. After that the caller drives it:
 * FollowUi carries the pointer shape and text focus from the UI to the system, Present shows the
 * drawn picture, and ReadSize brings Screen up to date after a resize. Disposal undoes the start
 * in reverse, unless DisplayWatch has reported the window lost.
 */
using System.Numerics;
using SDL;
using Tarvo.Engine.Ui;
using static SDL.SDL3;

namespace Tarvo.Engine.Desktop;

/// <summary>The native window and its OpenGL context.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const int StencilBits = 8;

    private const int DepthBits = 24;
    /// <summary>
    /// Counted in window points, not pixels: at a pixel density of 2 the smallest picture is 1600
    /// by 900 pixels.
    /// </summary>
    private const int SmallestWidth = 800;
    private const int SmallestHeight = 450;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly SDL_Cursor* textCursor;
    private readonly SDL_Cursor* handCursor;
    private PointerShape shape;
    /// <summary>
    /// The field that text input was last started for, or null while it is stopped. Comparing
    /// against it keeps FollowTextFocus from restarting input on each call, which would break off
    /// unfinished text.
    /// </summary>
    private TextField? typingInto;

    public GameWindow(string title)
    {
        StartVideo();
        window = Open(title);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
        {
            // Read before SDL_Quit, since later SDL calls may replace the error text. It covers
            // both a window and a context that could not be made.
            var reason = LastError;
            SDL_Quit();
            throw StartupException.NoOpenGl(reason);
        }

        SDL_SetWindowMinimumSize(window, SmallestWidth, SmallestHeight);
        // Waits for the display's refresh on each swap. This acts on the current context, so it
        // has to come after the context is made.
        SDL_GL_SetSwapInterval(1);
        textCursor = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT);
        handCursor = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        Platform.Clipboard = new SystemClipboard();
        Platform.Language = PreferredLanguage() ?? Platform.Language;
        WatchDisplay();
        // Screen needs a size before the first frame, and no resize event has been handled yet.
        ReadSize();
    }

    public static string LastError => SDL_GetError() ?? "no reason given";

    /// <summary>Destroyed by another program, or its display has gone: nothing more can be drawn or heard from it.</summary>
    public static bool IsLost => DisplayWatch.IsLost;

    public bool IsMinimized => SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>Pixels to one of the points in which the system reports the pointer.</summary>
    private float Density => SDL_GetWindowPixelDensity(window);

    public static nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>
    /// Turns points counted from the top left into pixels counted from the bottom left. With a
    /// density of 2 and a Screen height of 900, (100, 50) becomes (200, 800).
    /// </summary>
    public Vector2 ToScreen(float x, float y) => new(x * Density, Screen.Height - y * Density);

    public void ReadSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Screen.Resize(width, height);
    }

    /// <summary>Gives the pointer the shape that the UI asks for, and takes text only while a field wants it.</summary>
    public void FollowUi()
    {
        if (shape != UiSystem.PointerShape)
        {
            shape = UiSystem.PointerShape;
            SDL_SetCursor(shape switch
            {
                PointerShape.Text => textCursor,
                PointerShape.Hand => handCursor,
                _ => SDL_GetDefaultCursor(),
            });
        }

        // Passed on even when the field is the same as before, because its place on the screen may
        // have changed.
        FollowTextFocus(Input.FocusedField);
    }

    public void Present() => SDL_GL_SwapWindow(window);

    /// <summary>A lost window is left as it is: the process ends next, and a word to a broken display would end it first.</summary>
    public void Dispose()
    {
        // Replaced even for a lost window, so that later clipboard use no longer reaches SDL.
        Platform.Clipboard = new MemoryClipboard();
        if (IsLost)
            return;

        // The context goes before the window it was made for, and SDL itself goes last.
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        // The click that brings the window forward counts too; signals are ours to answer; we draw unfinished text.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Without this SDL would install its own handlers for SIGINT and SIGTERM, which
        // WindowEvents registers for. Like the other hints here it is set before SDL_Init, which
        // is when SDL reads it.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw StartupException.NoDisplay(LastError);

        // With no display the library falls back on a driver whose windows nobody can see.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            // Start-up did succeed here, with an unusable driver, so it has to be undone before
            // throwing.
            SDL_Quit();
            throw StartupException.NoDisplay("neither X11 nor Wayland answers");
        }
    }

    private void WatchDisplay()
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;

        // A property that is missing comes back as the given default of 0, which is why a display
        // of 0 is treated as a failure below.
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var number = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || !DisplayWatch.Watch(display, (ulong)number))
            EngineLog.Warning("The loss of the display cannot be watched: the game would end without saving.");
    }

    private static SDL_Window* Open(string title)
    {
        // SDL applies these attributes when it creates the window and context, so setting them
        // after SDL_CreateWindow would be too late.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, DepthBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        // SDL answers 0 when it cannot tell the scale, and the floor of 1 then keeps the design
        // size. A scale of 1.5 opens the window half as large again, cut on each axis to the room
        // that the desktop leaves free.
        var size = Screen.DesignSize * MathF.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
            size = Vector2.Min(size, new Vector2(room.w, room.h));
        return SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags);
    }

    private static string? PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        // The array belongs to the caller, and its strings go with it, so the language is copied
        // into a managed string first.
        SDL_free(locales);
        // A two-letter code such as "en" passes; a longer one such as "fil" gives null, and the
        // constructor then keeps the language already set. Later entries in the user's list are
        // not tried.
        return language is { Length: 2 } ? language : null;
    }

    private void FollowTextFocus(TextField? field)
    {
        if (field is not null)
            PlaceInputMethod(field.ScreenRect);
        if (field == typingInto)
            return;

        typingInto = field;
        // Stopped even when another field takes over, so that text begun in the old field does not
        // run on into the new one.
        SDL_StopTextInput(window);
        if (field is not null)
            SDL_StartTextInput(window);
    }

    private void PlaceInputMethod(UiRect field)
    {
        // The reverse of ToScreen: the field's top edge is its Max.Y, so with a Screen height of
        // 900, a density of 2 and a Max.Y of 800, y is 50 points from the top.
        var area = new SDL_Rect
        {
            x = (int)(field.Min.X / Density),
            y = (int)((Screen.Height - field.Max.Y) / Density),
            w = (int)(field.Size.X / Density),
            h = (int)(field.Size.Y / Density),
        };
        SDL_SetTextInputArea(window, &area, 0);
    }

    private sealed class SystemClipboard : IClipboard
    {
        public string Text
        {
            get => SDL_GetClipboardText() ?? "";
            set => SDL_SetClipboardText(value);
        }
    }
}
