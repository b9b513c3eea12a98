namespace Tarvo.Benchmarks;

/// <summary>One thing that is timed. Every class of this project that implements it is found and run.</summary>
internal interface IMeasure
{
    /// <summary>Picks the measure on the command line.</summary>
    string Name { get; }

    IEnumerable<Figure> Run();
}
