/*
 * Holds a set of layers as a 32-bit mask with one bit per layer index, which limits it to indices
 * 0 to 31.
 */
namespace Tarvo.Engine;

/// <summary>Some layers: <c>LayerSet.Of("Entity", "Ground")</c>, <c>LayerSet.All.Except("Arrow")</c>.</summary>
public readonly record struct LayerSet(uint Bits)
{
    public static readonly LayerSet All = new(uint.MaxValue);

    public static LayerSet Of(params ReadOnlySpan<Layer> layers)
    {
        var bits = 0u;
        foreach (var layer in layers)
            bits |= 1u << layer.Index;
        return new LayerSet(bits);
    }

    /// <summary>
    /// Taking layer 1 from bits 0b111 leaves 0b101; layers not in the set change nothing.
    /// </summary>
    public LayerSet Except(params ReadOnlySpan<Layer> layers) => new(Bits & ~Of(layers).Bits);

    public bool Contains(Layer layer) => (Bits & (1u << layer.Index)) != 0;
}
