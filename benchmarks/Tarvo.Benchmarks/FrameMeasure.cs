using Tarvo.Engine.Trial;

namespace Tarvo.Benchmarks;

/// <summary>A frame of 16,641 tiles, 2,000 plants, 30 figures, shadows and a panel. It needs a display.</summary>
internal sealed class FrameMeasure : IMeasure
{
    private const double Target = 33;

    public string Name => "frame";

    public IEnumerable<Figure> Run() => FrameTimes.Measure().SelectMany(view => new Figure[]
    {
        new($"1280 x 720, {view.Key} view, median", view.Value.Median(), Target),
        new($"1280 x 720, {view.Key} view, 95th percentile", view.Value.Percentile(95)),
    });
}
