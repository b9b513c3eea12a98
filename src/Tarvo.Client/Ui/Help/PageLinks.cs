/*
 * Wraps page ids found in a help text in colour, link and underline markup, one id after another,
 * each working on the result of the last. ReplaceUncolored counts open colour tags and matches an
 * id only outside them, so text coloured beforehand or by an earlier id stays as it is.
 */
using System.Text;

namespace ZoClient.UI;

/// <summary>Turns the names of other pages in a help text into coloured links.</summary>
public static class PageLinks
{
    private const string ColorStart = "<color=";
    private const string ColorEnd = "</color>";

    /// <summary>Longer ids go first, so that a shorter one inside them is not marked again.</summary>
    public static string Mark(string text, IEnumerable<string> linkIds) =>
        linkIds.Index()
            .Where(link => link.Item.Length > 0)
            .OrderByDescending(link => link.Item.Length)
            .Aggregate(text, (marked, link) => ReplaceUncolored(marked, link.Item, Markup(link.Item, link.Index)));

    private static string Markup(string id, int index)
    {
        // The index is the id's place in the given order, before the sort by length, and wraps
        // round the palette: with 5 colours, index 7 takes colour 2.
        var rgb = ZoTools.HighLightColors[index % ZoTools.HighLightColors.Count];
        var hex = Convert.ToHexString(Array.ConvertAll(rgb, channel => (byte)channel));
        return $"{ColorStart}#{hex}><link=\"{id}\"><u>{id}</u></link>{ColorEnd}";
    }

    /// <summary>
    /// The id must not be empty: it would match without moving on, and the loop would not end. Mark
    /// filters such ids out.
    /// </summary>
    private static string ReplaceUncolored(string text, string id, string markup)
    {
        var result = new StringBuilder();
        var rest = text.AsSpan();
        var depth = 0;
        while (!rest.IsEmpty)
        {
            var (length, deeper) = rest.StartsWith(ColorStart) ? (ColorStart.Length, 1)
                : rest.StartsWith(ColorEnd) ? (ColorEnd.Length, -1)
                : (1, 0);
            // A match appends the markup but skips just the id in the source, so the inserted tags
            // are not scanned in this pass and don't change the depth.
            var isLink = depth == 0 && deeper == 0 && rest.StartsWith(id);
            result.Append(isLink ? markup : rest[..length]);
            rest = rest[(isLink ? id.Length : length)..];
            depth += deeper;
        }

        return result.ToString();
    }
}
