namespace ZoClient.UI.Panels;

/// <summary>An ore scan has played out; the results are the ground kinds that it found, by unit.</summary>
public sealed record ScanOreEndEvent(IReadOnlyDictionary<Int2, int> Results);
