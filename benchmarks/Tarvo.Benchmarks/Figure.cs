namespace Tarvo.Benchmarks;

/// <summary>One line of the table: a time, and the most it should be where there is a target.</summary>
internal sealed record Figure(string What, double Milliseconds, double? Target = null)
{
    public string Verdict => Target is null ? "" : Milliseconds <= Target ? "ok" : "MISSED";
}
