namespace Tarvo.Engine;

/// <summary>
/// Named values that one renderer lays over its material. They take hold with <see cref="Renderer.Apply"/>.
/// </summary>
public sealed class MaterialOverrides
{
    private readonly Dictionary<string, Func<Material, Material>> changes = [];

    internal Color? Color { get; private set; }

    /// <summary>"_BaseColor", "_Color" and "_mainColor" all replace the material's colour.</summary>
    public MaterialOverrides Set(string name, Color color)
    {
        Color = name is "_BaseColor" or "_Color" or "_mainColor" ? color : throw Unknown(name);
        return this;
    }

    /// <summary>"_BaseMap" is the picture.</summary>
    public MaterialOverrides Set(string name, Picture? picture)
    {
        changes[name] = name == "_BaseMap" ? material => material with { Picture = picture } : throw Unknown(name);
        return this;
    }

    public MaterialOverrides Set(string name, float value)
    {
        changes[name] = name switch
        {
            "_PlaneHeight" => material => material with { PlaneHeight = value },
            "_WindStrength" => material => material with { WindStrength = material.WindStrength * value },
            "_hp" => material => material with { Bar = material.Bar with { Fill = value } },
            "_fade" => material => material with { Bar = material.Bar with { Trail = value } },
            "_bgAlpha" => material => material with { Bar = material.Bar with { BackAlpha = value } },
            _ => throw Unknown(name),
        };
        return this;
    }

    public void Clear()
    {
        changes.Clear();
        Color = null;
    }

    internal MaterialOverrides Copy()
    {
        var copy = new MaterialOverrides { Color = Color };
        foreach (var (name, change) in changes)
            copy.changes[name] = change;
        return copy;
    }

    /// <summary>Applies all but the colour, which goes with each instance and so splits no batch.</summary>
    internal Material Over(Material material) => changes.Values.Aggregate(material, (look, change) => change(look));

    private static ArgumentException Unknown(string name) => new($"Materials have no such '{name}'.", nameof(name));
}
