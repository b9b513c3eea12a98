using System.Diagnostics.CodeAnalysis;

namespace Tarvo.Engine;

public sealed partial class SceneObject
{
    // Replaced, never changed, so that a step may add or remove components while they are being walked.
    private Component[] components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component; <paramref name="setUp"/> runs before its creation step.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        setUp?.Invoke(component);
        component.Refresh();
        return component;
    }

    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        component.Refresh();
        return component;
    }

    public Component Add(Type type) => Add(ComponentKind.Construct(type));

    /// <summary>Adds a component and returns the object, for building in one expression.</summary>
    public SceneObject With<T>(Action<T>? setUp = null) where T : Component, new() => Add(setUp).Owner;

    public SceneObject With(Component component) => Add(component).Owner;

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    /// <summary>The component that the object is known to carry.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public IEnumerable<T> GetAll<T>() where T : class => components.Where(each => !each.IsDestroyed).OfType<T>();

    /// <summary>The first on this object or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        Get<T>() ?? Walk(includeInactive).Select(member => member.Get<T>()).FirstOrDefault(found => found is not null);

    /// <summary>All on this object and below it, in tree order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Walk(includeInactive).SelectMany(member => member.GetAll<T>())];

    /// <summary>The nearest on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    internal void Detach(Component component) => components = Array.FindAll(components, other => other != component);

    private void Attach(Component component)
    {
        component.AttachTo(this);
        var place = components.Length;
        // Listed before its requirements are made, so that two components may require each other.
        components = [.. components, component];
        foreach (var required in ComponentKind.Of(component.GetType()).Required)
        {
            if (!components.Any(required.IsInstanceOfType))
                Add(required);
        }

        if (components.Length > place + 1)
            components = [.. components.Where(other => other != component), component];
    }
}
