// Long runs that ./test has no time for, each bounded in count and time, on loopback only. Each prints what it did
// and ends with 0 when nothing went wrong. See docs/soak.md.
using System.Globalization;
using Tarvo.Soak;

var runs = new Dictionary<string, Func<int?, Result>>
{
    ["kills"] = count => Kills.Run(count ?? 200),
    ["garbage"] = count => Garbage.Run(count ?? 100_000),
    ["raids"] = days => Raids.Run(days ?? 20),
    ["clicks"] = count => Clicks.Run(count ?? 20_000),
    ["guests"] = rounds => Guests.Run(rounds ?? 200),
    ["damage"] = count => Damage.Run(count ?? int.MaxValue),
};

if (args is not [var name, ..] || !runs.TryGetValue(name, out var run))
{
    Console.Error.WriteLine($"Name a run: {string.Join(", ", runs.Keys)}, and optionally how many.");
    return 2;
}

int? amount = args is [_, var text] ? int.Parse(text, CultureInfo.InvariantCulture) : null;
var watch = Stopwatch.StartNew();
var result = run(amount);
Console.WriteLine($"{name}: {result.Summary} ({watch.Elapsed.TotalMinutes:0.0} min)");
foreach (var fault in result.Faults.Take(40))
    Console.WriteLine("  fault: " + fault);
Console.WriteLine(result.Faults.Count == 0 ? "no faults" : $"{result.Faults.Count} faults");
return result.Faults.Count == 0 ? 0 : 1;
