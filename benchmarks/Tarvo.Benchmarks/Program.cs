/*
 * Finds each IMeasure class of the assembly by reflection, so a new one needs no registration,
 * only a public parameterless constructor, then runs those named as arguments, or all without
 * arguments, printing one row per figure.
 */
using Tarvo.Benchmarks;

var measures = typeof(IMeasure).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IMeasure)))
    .Select(Activator.CreateInstance)
    .Cast<IMeasure>()
    .OrderBy(measure => measure.Name, StringComparer.Ordinal)
    .ToList();

string[] names = [.. measures.Select(measure => measure.Name)];
// Names match exactly, case included; one unknown name ends the run with code 2 before any measure
// starts.
if (args.Except(names).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no measure \"{unknown}\". Choose from: {string.Join(", ", names)}.");
    return 2;
}

const string Row = "{0,-12} {1,-56} {2,10:0.000} {3,10:0.###}  {4,-4}  {5}";
Console.WriteLine(Row, "measure", "figure", "value", "target", "unit", "");
foreach (var measure in measures.Where(measure => args.Length == 0 || args.Contains(measure.Name)))
{
    foreach (var figure in measure.Run())
        Console.WriteLine(Row, measure.Name, figure.What, figure.Value, figure.Target, figure.Unit, figure.Verdict);
}

return 0;
