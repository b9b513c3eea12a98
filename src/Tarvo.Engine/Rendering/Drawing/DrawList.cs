using System.Runtime.InteropServices;

namespace Tarvo.Engine;

/// <summary>Instances collected for one pass: solid ones by batch, see-through ones from far to near.</summary>
internal sealed class DrawList
{
    private readonly Dictionary<Batch, List<Instance>> solid = [];
    private readonly Stack<List<Instance>> spareLists = [];
    private readonly List<(float Depth, int Order, Batch Batch, Instance Instance)> blended = [];
    private readonly List<Instance> instances = [];
    private readonly List<Run> runs = [];
    private float[] distances = [];

    /// <summary>Valid after <see cref="Finish"/>, as are the instances that they point into.</summary>
    public IReadOnlyList<Run> Runs => runs;

    public ReadOnlySpan<Instance> Instances => CollectionsMarshal.AsSpan(instances);

    public void Add(in Batch batch, in Instance instance)
    {
        ref var list = ref CollectionsMarshal.GetValueRefOrAddDefault(solid, batch, out _);
        list ??= spareLists.TryPop(out var spare) ? spare : [];
        list.Add(instance);
    }

    public void AddBlended(in Batch batch, in Instance instance, float depth) =>
        blended.Add((depth, blended.Count, batch, instance));

    /// <summary>
    /// Turns what was added since the last call into runs. Given the eye, the copies in each solid run but the ground's
    /// go from near to far, so that the depth test spares the shading of what nearer ones hide.
    /// </summary>
    public void Finish(Vector3? eye = null)
    {
        instances.Clear();
        runs.Clear();
        // What lies lowest goes last, where the depth test spares it the pixels that are already covered.
        foreach (var (batch, list) in solid.OrderBy(entry => Lowness(entry.Key.Material)))
        {
            if (eye is { } from && Lowness(batch.Material) < 2)
                SortNearFirst(list, from);
            runs.Add(new Run(batch, instances.Count, list.Count));
            instances.AddRange(list);
            list.Clear();
            spareLists.Push(list);
        }

        blended.Sort(static (a, b) => a.Depth == b.Depth ? a.Order - b.Order : b.Depth.CompareTo(a.Depth));
        foreach (var (_, _, batch, instance) in blended)
            Append(batch, instance);
        solid.Clear();
        blended.Clear();
    }

    private void SortNearFirst(List<Instance> list, Vector3 eye)
    {
        if (list.Count < 2)
            return;
        if (distances.Length < list.Count)
            distances = new float[list.Count * 2];

        var copies = CollectionsMarshal.AsSpan(list);
        var keys = distances.AsSpan(0, copies.Length);
        for (var i = 0; i < copies.Length; i++)
            keys[i] = Vector3.DistanceSquared(eye, new Vector3(copies[i].X.W, copies[i].Y.W, copies[i].Z.W));
        keys.Sort(copies);
    }

    private static int Lowness(Material material) =>
        material.Shading == Shading.Water ? 3 : material.IsGround ? 2 : material.WindStrength > 0 ? 1 : 0;

    private void Append(in Batch batch, in Instance instance)
    {
        if (runs.Count > 0 && runs[^1].Batch == batch)
            runs[^1] = runs[^1] with { Count = runs[^1].Count + 1 };
        else
            runs.Add(new Run(batch, instances.Count, 1));
        instances.Add(instance);
    }

    internal readonly record struct Run(Batch Batch, int First, int Count);
}
