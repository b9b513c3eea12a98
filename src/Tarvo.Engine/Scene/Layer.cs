namespace Tarvo.Engine;

/// <summary>A named group of objects that cameras and rays can pick out. A string converts to its layer.</summary>
public readonly record struct Layer
{
    private const int MostLayers = 32;
    private static readonly List<string> Names = ["Default"];

    private Layer(int index) => Index = index;

    public static Layer Default => default;

    public int Index { get; }
    public string Name => Names[Index];

    public static implicit operator Layer(string name) => Named(name);

    public static Layer Named(string name)
    {
        if (Names.IndexOf(name) is >= 0 and var known)
            return new Layer(known);
        if (Names.Count == MostLayers)
            throw new InvalidOperationException($"No layer is left for '{name}'.");

        Names.Add(name);
        return new Layer(Names.Count - 1);
    }

    public override string ToString() => Name;
}
