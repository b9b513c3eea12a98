namespace Tarvo.Benchmarks;

/// <summary>One line of the table: a value, and the most it should be where there is a target.</summary>
internal sealed record Figure(string What, double Value, double? Target = null, string Unit = "ms")
{
    public string Verdict => Target is null ? "" : Value <= Target ? "ok" : "MISSED";
}
