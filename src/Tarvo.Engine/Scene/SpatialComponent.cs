namespace Tarvo.Engine;

/// <summary>A component that takes up room. It is filed by place and looked at again only when it changes.</summary>
public abstract class SpatialComponent : Component
{
    [NotCopied] internal Bounds FiledBounds;
    [NotCopied] internal SpatialGrid.Cell? Cell;
    [NotCopied] internal int Slot;
    [NotCopied] internal bool AwaitsFiling;

    private protected SpatialComponent()
    {
    }

    /// <summary>The box that it fills in the world.</summary>
    public abstract Bounds Bounds { get; }

    internal virtual bool IsPresent => IsRunning;

    private protected abstract SpatialGrid Grid { get; }

    internal override void Moved() => Changed();

    /// <summary>Called as it is filed anew, to keep whatever follows from its place and settings.</summary>
    internal virtual void Refiled()
    {
    }

    internal void Changed()
    {
        if (Cell is not null || IsPresent)
            Grid.NoteChange(this);
    }

    private protected override void PresenceChanged() => Changed();

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Changed();
    }
}
