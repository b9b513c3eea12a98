namespace Tarvo.Soak;

/// <summary>What a run did, and each thing that went wrong.</summary>
internal sealed record Result(string Summary, IReadOnlyList<string> Faults);
