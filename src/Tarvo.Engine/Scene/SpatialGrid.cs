/*
 * Files components into square cells on X and Z by the centre of their bounds. NoteChange only
 * queues a member; FileChanges later takes it out of its cell and files it again if it is present
 * with finite, non-empty bounds. That happens when Cells is read, at frame end and on reset. Each
 * member stores its own cell and slot, which Add and Remove keep in step with the lists.
 */
namespace Tarvo.Engine;

/// <summary>Sorts components into blocks of the map, so that cameras and rays pass over most of them unseen.</summary>
internal sealed class SpatialGrid
{
    private const float CellSize = 8;

    private readonly Dictionary<(int X, int Z), Cell> cells = [];
    private readonly List<SpatialComponent> changed = [];

    public SpatialGrid()
    {
        // Also without a camera or a ray, or the destroyed would pile up.
        Stage.FrameEnding += FileChanges;
        Stage.Resetting += FileChanges;
    }

    public Dictionary<(int X, int Z), Cell>.ValueCollection Cells
    {
        get
        {
            FileChanges();
            return cells.Values;
        }
    }

    public void NoteChange(SpatialComponent member)
    {
        if (!member.AwaitsFiling)
            changed.Add(member);
        // The flag keeps a member from being queued twice.
        member.AwaitsFiling = true;
    }

    private void FileChanges()
    {
        // An index loop also reaches members queued while it runs, where a foreach would throw.
        for (var i = 0; i < changed.Count; i++)
        {
            var member = changed[i];
            member.AwaitsFiling = false;
            Remove(member);
            if (member.IsPresent && member.Bounds is { IsEmpty: false } bounds && float.IsFinite(bounds.Size.Length()))
                Add(member, bounds);
            member.Refiled();
        }

        changed.Clear();
    }

    private void Add(SpatialComponent member, Bounds bounds)
    {
        // Rounds down, not towards zero: X = -3 gives cell -1, while a bare cast would put it in
        // cell 0 with X = 3.
        var key = ((int)MathF.Floor(bounds.Center.X / CellSize), (int)MathF.Floor(bounds.Center.Z / CellSize));
        if (!cells.TryGetValue(key, out var cell))
            cells[key] = cell = new Cell(key);

        (member.Cell, member.Slot, member.FiledBounds) = (cell, cell.Members.Count, bounds);
        cell.Members.Add(member);
        cell.Bounds = cell.Bounds.Including(bounds);
    }

    private void Remove(SpatialComponent member)
    {
        if (member.Cell is not { } cell)
            return;

        var last = cell.Members[^1];
        // The last member fills the gap and takes over its slot, so nothing else shifts.
        cell.Members[last.Slot = member.Slot] = last;
        cell.Members.RemoveAt(cell.Members.Count - 1);
        member.Cell = null;
        if (cell.Members.Count == 0)
            cells.Remove(cell.Key);
    }

    internal sealed class Cell((int X, int Z) key)
    {
        public (int X, int Z) Key => key;
        public List<SpatialComponent> Members { get; } = [];

        /// <summary>Holds every member; it does not shrink when one leaves.</summary>
        public Bounds Bounds { get; set; } = Bounds.Empty;
    }
}
