using System.Globalization;
using System.Text;
using ICU4N;
using ICU4N.Globalization;
using ICU4N.Text;

namespace ZoServer.Actors;

/// <summary>
/// What a new user name, or any other text that a player sets for others to read, may hold, and the form in which two
/// names read alike. The base library neither normalises nor knows the ignorable characters or the scripts under the
/// invariant culture that the game runs with, so ICU's tables do it. The client holds its forms to the same rules.
/// </summary>
public static class UserNames
{
    /// <summary>The most characters of a name that the forms take: a user's, a colonist's.</summary>
    public const int MaxNameLength = 20;

    /// <summary>The most characters of a line typed on the play screen's command line.</summary>
    public const int MaxLineLength = 200;

    /// <summary>The scripts that one language writes together with Latin letters (and with each other).</summary>
    private static readonly int[][] ScriptsWrittenTogether =
    [
        [UScript.Latin, UScript.Han, UScript.Hiragana, UScript.Katakana],
        [UScript.Latin, UScript.Han, UScript.Bopomofo],
        [UScript.Latin, UScript.Han, UScript.Hangul],
    ];

    /// <summary>
    /// Whether a name is written in the composed form and holds nothing that a player cannot see or that changes
    /// how the text around it is drawn: control and format characters (zero-width spaces, direction overrides),
    /// ignorable ones (variation selectors, fillers), private, unassigned and broken ones, and line breaks.
    /// </summary>
    public static bool IsPlain(string name) =>
        IsWellFormed(name) && Normalizer2.NFCInstance.IsNormalized(name) && name.EnumerateRunes().All(IsVisible);

    /// <summary>
    /// The name as it reads: compatibility forms such as full-width letters made plain, case folded, and the
    /// ignorable characters taken out. Two names with the same fold are the same name to a player's eye.
    /// </summary>
    public static string Fold(string name) => Normalizer2.NFKCCaseFoldInstance.Normalize(name);

    /// <summary>
    /// Whether the letters of a text are of one script, or of scripts that one language writes together: Latin with
    /// Han and Kana, or Han with Bopomofo, or with Hangul. Latin beside Cyrillic or Greek is how a name is made to
    /// read like another's. Digits, punctuation and marks belong to every script.
    /// </summary>
    public static bool IsOneLanguage(string text)
    {
        var scripts = new HashSet<int>();
        foreach (var rune in text.EnumerateRunes())
        {
            if (UScript.GetScript(rune.Value) is var script and not (UScript.Common or UScript.Inherited or UScript.Unknown))
                scripts.Add(script);
        }

        return scripts.Count <= 1 || ScriptsWrittenTogether.Any(together => scripts.IsSubsetOf(together));
    }

    /// <summary>
    /// Whether a text may be shown to others as a player set it: not blank, at most <paramref name="maxLength"/>
    /// characters as a player counts them, and plain (<see cref="IsPlain"/>). A long text is turned down before it is
    /// looked at.
    /// </summary>
    public static bool IsFitText([NotNullWhen(true)] string? text, int maxLength) =>
        !string.IsNullOrWhiteSpace(text) && text.Length <= 4 * maxLength
        && new StringInfo(text).LengthInTextElements <= maxLength && IsPlain(text);

    /// <summary>A name that a player sets: a fit text of a name's length, in one language's letters.</summary>
    public static bool IsFitName([NotNullWhen(true)] string? name) =>
        IsFitText(name, MaxNameLength) && name.Trim() == name && IsOneLanguage(name);

    /// <summary>
    /// Reads ICU's tables that the checks use, which takes tens of milliseconds the first time. The program calls it
    /// in the background at its start, so that the first name checked (the click that makes a world) does not wait.
    /// </summary>
    public static void LoadTables() => IsFitName(Fold("Tarvo"));

    /// <summary>A text as a log line may hold it: the start of one that a peer may have sent of any length.</summary>
    public static string ForLog(string? text, int length = 40) =>
        text is null ? "null" : text.Length <= length ? text : string.Concat(text.AsSpan(0, length), "…");

    private static bool IsVisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Surrogate
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
        && !UChar.HasBinaryProperty(rune.Value, UProperty.Default_Ignorable_Code_Point);

    /// <summary>Every surrogate stands in a pair.</summary>
    private static bool IsWellFormed(string name)
    {
        for (var i = 0; i < name.Length; i++)
        {
            if (!char.IsSurrogate(name[i]))
                continue;
            if (!char.IsSurrogatePair(name, i))
                return false;
            i++;
        }

        return true;
    }
}
