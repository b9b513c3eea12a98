namespace ZoServer.Data;

/// <summary>Anything with a page in the in-game encyclopedia.</summary>
public interface IInfoPageData
{
    /// <summary>Section title to rich text, in display order.</summary>
    OrderedDictionary<string, string> GetPageInfo();

    /// <summary>The text by which other pages link to this one.</summary>
    string GetPageLabel();

    /// <summary>The pages named in this page's text, by label.</summary>
    Dictionary<string, IInfoPageData> GetPageLinks();

    Dictionary<string, IInfoPageData>? PageLinksCache { get; set; }
}

public static class IInfoPageDataExt
{
    /// <summary>Every registered label found in the page's raw text, overlapping ones and its own included.</summary>
    public static Dictionary<string, IInfoPageData> GetDefaultPageLinks(this IInfoPageData self)
    {
        if (self.PageLinksCache is { } cached)
            return cached;

        var links = new Dictionary<string, IInfoPageData>();
        foreach (var text in self.GetPageInfo().Values)
            TemplateMgr.Instance.FindPageLabels(text, links);
        return self.PageLinksCache = links;
    }
}
