namespace ZoClient.UI;

/// <summary>A visited help page, with the category that it was left at.</summary>
public sealed class ZoPageHistory(IInfoPageData page, string? specialInfo = null)
{
    public IInfoPageData page { get; } = page;

    public string cate { get; set; } = page.GetPageInfo().Keys.FirstOrDefault() ?? "";

    public string? SpecialInfo { get; } = specialInfo;
}
