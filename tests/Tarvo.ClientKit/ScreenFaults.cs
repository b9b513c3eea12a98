using System.Text.RegularExpressions;
using SkiaSharp;

namespace Tarvo.ClientKit;

/// <summary>
/// Judges the screens by what they drew: text smaller than the theme allows, text cut by an edge or ending in an
/// ellipsis, texts drawn over each other, text keys shown as they stand, and controls that reach out of the window.
/// </summary>
public static partial class ScreenFaults
{
    /// <summary>
    /// The smallest text a screen may draw, in pixels, where no rule of the game fixes a size. It stands apart from the
    /// theme, so that a smaller theme fails the check rather than lowering it.
    /// </summary>
    public const float SmallestText = 14;

    /// <summary>Letters of two texts may touch by this much, in pixels, before they count as drawn over each other.</summary>
    private const float Touch = 1.5f;

    /// <summary>
    /// Smaller text that the game's own rules ask for: the kind of thing a help page is about, set at half the size
    /// of the page's text after its label ("Workbench(Object)").
    /// </summary>
    private static readonly (string Why, Func<DrawnText, bool> Allows)[] SmallByRule =
    [
        ("the kind tag of a help page", text => text.Scale <= 0.5f && KindTag().IsMatch(text.Text)),
    ];

    /// <summary>Every fault of the screens as they stand, one line each.</summary>
    public static List<string> Find() => Find(UiSystem.Record());

    public static List<string> Find(UiDrawing drawing)
    {
        var seen = drawing.Texts.Where(text => text.IsSeen && text.Text.Trim().Length > 0).ToList();
        List<string> faults = [];
        foreach (var text in seen)
        {
            if (text.PixelSize < SmallestText - 0.01f && !SmallByRule.Any(rule => rule.Allows(text)))
                faults.Add($"{Where(text)} draws '{text.Text}' at {text.PixelSize:0.#} px");
            if (text.IsClipped())
                faults.Add($"{Where(text)} has '{text.Text}' cut by the edge at {Show(text.Clip)}");
            if (text.Text.Contains('…'))
                faults.Add($"{Where(text)} cuts '{text.Text}' short");
            if (RawKey(text) is { } key)
                faults.Add($"{Where(text)} shows the text key '{key}'");
        }

        for (var i = 0; i < seen.Count; i++)
        {
            for (var j = i + 1; j < seen.Count; j++)
            {
                if (Overlap(seen[i], seen[j]) is { } both && !IsCoveredBetween(drawing, both, seen[i], seen[j]))
                    faults.Add($"{Where(seen[j])} draws '{seen[j].Text}' over '{seen[i].Text}' of {Where(seen[i])}");
            }
        }

        var window = SKRect.Create(Screen.Width, Screen.Height);
        foreach (var control in drawing.Controls.Where(control => control.Box.IntersectsWith(control.Clip)))
        {
            if (OutOfWindow(control, window))
                faults.Add($"{PathOf(control.Node)} reaches out of the window to {Show(control.Box)}");
            if (IsMute(control, seen))
                faults.Add($"{PathOf(control.Node)} says nothing of what it does: no caption and no name on hover");
        }

        return [.. faults.Distinct()];
    }

    /// <summary>A text of the caption tables that ought to have been looked up, or a key with no text at all.</summary>
    private static string? RawKey(DrawnText text)
    {
        // A key written in Chinese is its own Chinese text; one written otherwise always has a text to stand for it.
        if (text.Node is Label { Key: { } key } label && !GlobalCfg.TryGetText(key, out _)
            && RichText.Strip(label.Text) == key && Id().IsMatch(key))
            return key;

        // Chinese letters on an English screen are keys that were never looked up.
        return GlobalCfg.Language == GlobalCfg.English && Han().Match(text.Text) is { Success: true } han
            && !IsPlayersOwn(text)
            ? han.Value
            : null;
    }

    /// <summary>What players typed or named is shown as it is, in whatever script.</summary>
    private static bool IsPlayersOwn(DrawnText text) => text.Node is Label { IsRich: false } or TextField;

    private static SKRect? Overlap(DrawnText a, DrawnText b)
    {
        if (a.Node is not null && a.Node == b.Node)
            return null;

        var both = SKRect.Intersect(SKRect.Intersect(a.Box, a.Clip), SKRect.Intersect(b.Box, b.Clip));
        return both.Width > Touch && both.Height > Touch ? both : null;
    }

    /// <summary>Whether a solid shape drawn after the first text and before the second hides where they meet.</summary>
    private static bool IsCoveredBetween(UiDrawing drawing, SKRect both, DrawnText first, DrawnText second) =>
        drawing.Covers.Any(cover => cover.Order > first.Order && cover.Order < second.Order && cover.Box.Contains(both));

    /// <summary>A button with neither a text of its own nor a hint.</summary>
    private static bool IsMute(DrawnControl control, List<DrawnText> seen) =>
        control.Node is Button { Hint: null } button
        && !seen.Any(text => text.Node is { } node && node.Owner.IsWithin(button.Owner))
        && !button.Owner.GetAllInChildren<Node>().Any(node => node.Hint is not null);

    /// <summary>Reaching past the window where nothing but the window cuts it off.</summary>
    private static bool OutOfWindow(DrawnControl control, SKRect window)
    {
        const float slack = 1;
        var (box, clip) = (control.Box, control.Clip);
        return (box.Left < window.Left - slack && clip.Left <= window.Left)
            || (box.Top < window.Top - slack && clip.Top <= window.Top)
            || (box.Right > window.Right + slack && clip.Right >= window.Right)
            || (box.Bottom > window.Bottom + slack && clip.Bottom >= window.Bottom);
    }

    private static string Where(DrawnText text) => text.Node is { } node ? PathOf(node) : "the tooltip";

    private static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var at = node.Owner; at is not null; at = at.Parent)
            names.Add(at.Name);
        names.Reverse();
        return string.Join('/', names.SkipWhile(name => name is "Canvas" or "PanelRoot"));
    }

    private static string Show(SKRect box) => $"({box.Left:0},{box.Top:0})-({box.Right:0},{box.Bottom:0})";

    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}+")]
    private static partial Regex Han();

    /// <summary>A name for the program rather than a text for people: "plant", "mid_head_01", "UI/TeamPanel".</summary>
    [GeneratedRegex(@"^[a-z][A-Za-z0-9]*$|^\w+[_/.]\w+")]
    private static partial Regex Id();

    [GeneratedRegex(@"^\s*[(（].*[)）]\s*$")]
    private static partial Regex KindTag();
}
