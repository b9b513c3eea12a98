using System.Globalization;
using System.Text;
using ICU4N;
using ICU4N.Globalization;
using ICU4N.Text;

namespace ZoServer.Actors;

/// <summary>
/// What a new user name may hold, and the form in which two names read alike. The base library neither normalises
/// nor knows the ignorable characters under the invariant culture that the game runs with, so ICU's tables do it.
/// </summary>
internal static class UserNames
{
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
