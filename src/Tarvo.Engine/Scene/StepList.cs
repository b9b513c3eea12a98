namespace Tarvo.Engine;

/// <summary>
/// The components that take one of the frame's steps. One that joins during a pass waits for the next.
/// </summary>
internal sealed class StepList(Action<Component> step)
{
    private readonly List<Entry> entries = [];

    public Entry Add(Component component)
    {
        var entry = new Entry(component);
        entries.Add(entry);
        return entry;
    }

    public void Run()
    {
        entries.RemoveAll(static entry => entry.Component is null);
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            if (entries[i].Component is { } component)
                Stage.Guard(component, step);
        }
    }

    internal sealed class Entry(Component component)
    {
        public Component? Component { get; private set; } = component;

        public void Leave() => Component = null;
    }
}
