using System.Diagnostics.CodeAnalysis;

namespace ZoCore.Model;

public interface IModel
{
    string Uuid { get; set; }
}

/// <summary>The shape of a registry that holds all models of one type by id.</summary>
public abstract class AbsModelFactory<T> where T : IModel
{
    protected static readonly Dictionary<long, T> models = [];

    public abstract bool TryAdd(T m);

    public abstract void Remove(T model);

    public abstract void Remove(long modelId);

    public abstract bool TryGet(long modelId, [MaybeNullWhen(false)] out T output);
}
