namespace Tarvo.Engine.Ui;

/// <summary>The hook through which the game turns caption keys into the player's language.</summary>
public static class Captions
{
    /// <summary>From a key to its text. Until the game sets it, a key stands for itself.</summary>
    public static Func<string, string> Translate
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = key => key;

    internal static int Version { get; private set; }

    /// <summary>Has every caption translated again; call it when the language changes.</summary>
    public static void Refresh() => Version++;

    internal static string TextOf(string key) => key.Length == 0 ? key : Translate(key);
}
