/*
 * Reads definition tables from CSV resources and turns the delimited lists in their cells into
 * ordered dictionaries. IterCsv streams rows through a class map and turns CsvHelper's errors into
 * InvalidDataException. The RecipeToDict overloads all split through the two-type one, which
 * converts each part with TryParseFromStr; those with tuple values first read the values as text,
 * then convert them in ConvertValues. Errors take two ways: a bad plain pair is logged and
 * skipped, while a tuple value that its converter rejects throws.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;
using CsvHelper.TypeConversion;

namespace ZoCore.Utils;

// The definition tables, and the "key,value,key,value" lists in their cells.
public static partial class ZoTools
{
    private const string WrongRecipeFormat = "Wrong Recipe Format";

    /// <summary>The rows of a CSV resource, bound by header name.</summary>
    /// <exception cref="InvalidDataException">A column is missing or a cell is bad; it names the file and row.</exception>
    public static IEnumerable<T> IterCsv<T, TMap>(string path) where TMap : ClassMap<T>
    {
        // As an iterator, this runs nothing until the caller enumerates, so a missing resource or
        // bad header also surfaces only then.
        using var text = new StringReader(AssetsLoader.LoadText(path));
        using var csv = new CsvReader(text, CultureInfo.InvariantCulture);
        csv.Context.RegisterClassMap<TMap>();
        using var rows = csv.GetRecords<T>().GetEnumerator();
        while (NextRow())
            yield return rows.Current;

        // C# allows no yield return inside a try that has a catch, so only the advance is guarded
        // here. An exception from the consumer's loop body is not caught.
        bool NextRow()
        {
            try
            {
                return rows.MoveNext();
            }
            catch (CsvHelperException error)
            {
                throw new InvalidDataException($"{path}, row {csv.Parser.Row}: {Describe(error)}", error);
            }
        }
    }

    /// <summary>Reads "a,2,b,3", in order. A pair that does not convert is logged and left out.</summary>
    public static OrderedDictionary<K, V> RecipeToDict<K, V>(string? str, string sep = ",") where K : notnull
    {
        var pairs = new OrderedDictionary<K, V>();
        if (string.IsNullOrEmpty(str))
            return pairs;

        var parts = str.Split(sep);
        if (parts.Length % 2 != 0)
            ZoEngineLogger.LogErrorEnqueue($"Wrong Length Recipe {str}");

        // An odd last part has no partner and is left out: "a,2,b" gives only a=2.
        for (var i = 0; i + 1 < parts.Length; i += 2)
        {
            // A repeated key keeps its first place but takes the last value: "a,1,b,2,a,3" gives
            // a=3, b=2.
            if (TryParseFromStr<K>(parts[i], out var key) && TryParseFromStr<V>(parts[i + 1], out var value))
                pairs[key] = value;
        }

        return pairs;
    }

    /// <summary>Reads "a,x@1,b,y@2"; a value of another shape throws.</summary>
    public static OrderedDictionary<K, (V1, V2)> RecipeToDict<K, V1, V2>(string? str, string sep1 = ",", string sep2 = "@")
        where K : notnull
        where V1 : notnull =>
        ConvertValues<K, (V1, V2)>(str, sep1, text =>
            RecipeToDict<V1, V2>(text, sep2).ToArray() is [var only]
                ? (only.Key, only.Value)
                : throw new FormatException(WrongRecipeFormat));

    /// <summary>Reads "a,x@1@y"; a value of another shape throws.</summary>
    public static OrderedDictionary<K, (V1, V2, V3)> RecipeToDict<K, V1, V2, V3>(
        string? str, string sep1 = ",", string sep2 = "@")
        where K : notnull =>
        ConvertValues<K, (V1, V2, V3)>(str, sep1, text =>
            text.Split(sep2) is [var a, var b, var c]
            && TryParseFromStr<V1>(a, out var first)
            && TryParseFromStr<V2>(b, out var second)
            && TryParseFromStr<V3>(c, out var third)
                ? (first, second, third)
                : throw new FormatException(WrongRecipeFormat));

    /// <summary>Converts a text to a string, an int or a finite float; logs when it cannot.</summary>
    public static bool TryParseFromStr<T>(string str, [NotNullWhen(true)] out T? res)
    {
        // A failed parse boxes to null, as does any unsupported type, so the one type test below
        // covers both.
        object? parsed = typeof(T) == typeof(string) ? str
            : typeof(T) == typeof(float) ? (object?)ParseFloat(str)
            : typeof(T) == typeof(int) ? ParseInt(str)
            : null;
        if (parsed is T value)
        {
            res = value;
            return true;
        }

        ZoEngineLogger.LogErrorEnqueue($"Wrong Type {typeof(T).Name} To Parse From {str}");
        res = default;
        return false;
    }

    /// <summary>
    /// Repeated keys are already merged when convert runs, so only a key's last value is converted,
    /// and the constructor meets no duplicates.
    /// </summary>
    private static OrderedDictionary<K, V> ConvertValues<K, V>(string? str, string sep, Func<string, V> convert)
        where K : notnull =>
        new(RecipeToDict<K, string>(str, sep).Select(pair => KeyValuePair.Create(pair.Key, convert(pair.Value))));

    /// <summary>
    /// Null, also on overflow, lets the caller choose between failing and a default of 0.
    /// </summary>
    private static int? ParseInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// Accepts exponents, so "1e3" is 1000; the finite check rejects "NaN" and "Infinity", which
    /// parse successfully.
    /// </summary>
    private static float? ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : null;

    /// <summary>
    /// CsvHelper messages can run over many lines, so only the first is kept, from the inner cause
    /// when there is one.
    /// </summary>
    private static string Describe(CsvHelperException error) => error switch
    {
        TypeConverterException cell => $"\"{cell.Text}\" is no value for {cell.MemberMapData.Names.FirstOrDefault()}",
        _ => (error.InnerException ?? error).Message.Split('\n')[0].Trim(),
    };
}
