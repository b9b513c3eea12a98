namespace ZoClient.UI.Panels;

/// <summary>One answer picked in a dialogue: the question that was on screen and the answer's id.</summary>
public sealed record ChatHistory(string? Qid, string Aid);
