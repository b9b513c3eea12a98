using System.Net.NetworkInformation;

namespace Tarvo.Engine;

/// <summary>What the game asks of the computer it runs on. Without a window these are plain stand-ins.</summary>
public static class Platform
{
    private const string DefaultLanguage = "en";

    /// <summary>The user's language as a two-letter code, such as "en" or "zh".</summary>
    public static string Language { get; set; } = DefaultLanguage;

    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public static bool IsOnline => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Set by <see cref="Quit"/>; the main loop ends after the frame in which it sees this.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>
    /// The user closed the window or the process was told to end. A handler saves what it must and calls
    /// <see cref="Quit"/>, at once or frames later; with no handler the program just quits.
    /// </summary>
    public static event Action? QuitRequested;

    /// <summary>The program is about to end.</summary>
    public static event Action? Quitting;

    public static void RequestQuit()
    {
        if (QuitRequested is { } answer)
            answer();
        else
            Quit();
    }

    public static void Quit()
    {
        if (IsQuitting)
            return;

        IsQuitting = true;
        Quitting?.Invoke();
    }

    internal static void Reset()
    {
        IsQuitting = false;
        QuitRequested = null;
        Quitting = null;
    }
}
