using System.Text.RegularExpressions;

namespace ZoServer.Data;

public sealed partial class GlobalCfg
{
    /// <summary>Bounds both the substitution passes over one text and the nesting of references.</summary>
    private const int SubstitutionLimit = 10;

    /// <summary>
    /// The text of a key, or the key itself when the language's table lacks it. "@{key}" inside a text embeds another
    /// one, always in the configured language.
    /// </summary>
    public static string GetText(string? textKey, string? language = null, string prefix = "", string suffix = "")
    {
        textKey ??= "";
        var text = LookUp(textKey, language);
        if (!TrySubstitute(ref text, depth: 0))
            ZoEngineLogger.LogErrorEnqueue($"There Must Be Something Wrong In {textKey} Parse");
        return prefix + text + suffix;
    }

    /// <summary>The text of a key, or false when the key has no text of its own.</summary>
    public static bool TryGetText(string textKey, out string text)
    {
        text = GetText(textKey);
        return text != textKey;
    }

    /// <summary>
    /// Enters a display name from a definition table, unless the Chinese table has the key already. The definitions
    /// are read once a process, so the names are kept to be entered again whenever the texts are loaded anew.
    /// </summary>
    internal static void AddChineseName(string key, string? name)
    {
        Instance.m_TableNames[key] = name ?? "";
        EnterChineseName(Current, key, name ?? "");
    }

    private static void EnterChineseName(GlobalConfig cfg, string key, string name)
    {
        if (!cfg.i18n.TryGetValue(Chinese, out var table))
            cfg.i18n[Chinese] = table = [];
        table.TryAdd(key, name);
    }

    private static string LookUp(string key, string? language)
    {
        language = language switch
        {
            "zhcn" => Chinese,
            "eng" => English,
            null => Language,
            _ => language,
        };
        return Current.i18n.TryGetValue(language, out var table) ? table.GetValueOrDefault(key, key) : "";
    }

    /// <summary>Gives up at the first limit reached: going on inside a cycle would take exponential time.</summary>
    private static bool TrySubstitute(ref string text, int depth)
    {
        for (var pass = 0; pass < SubstitutionLimit; pass++)
        {
            if (!Reference().IsMatch(text))
                return true;
            if (depth == SubstitutionLimit)
                return false;

            foreach (Match reference in Reference().Matches(text))
            {
                var embedded = LookUp(reference.Groups[1].Value, language: null);
                var resolved = TrySubstitute(ref embedded, depth + 1);
                text = text.Replace(reference.Value, embedded, StringComparison.Ordinal);
                if (!resolved)
                    return false;
            }
        }
        return false;
    }

    [GeneratedRegex(@"@\{([^}]+)\}")]
    private static partial Regex Reference();
}
