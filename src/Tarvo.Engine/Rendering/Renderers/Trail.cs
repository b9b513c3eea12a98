/*
 * Builds the ribbon anew at each Submit from the positions that Prepare records in path. Submit
 * walks back from the present position in 16 equal steps of time with one quad a step, so a faster
 * object draws a longer ribbon.
 */
namespace Tarvo.Engine;

/// <summary>A ribbon behind a moving object that narrows and fades.</summary>
public sealed class Trail : Renderer
{
    private const int Segments = 16;

    [NotCopied] private readonly RecentPath path = new();

    public Trail() => Material = Material.Unlit;

    /// <summary>How far back in time it reaches.</summary>
    public float Seconds { get; set; } = 0.25f;

    public float Width { get; set; } = 0.1f;

    public override Bounds Bounds
    {
        get
        {
            var track = path.Bounds.Including(Owner.Position);
            return Bounds.Around(track.Center, track.Size + new Vector3(Width));
        }
    }

    public void Clear() => path.Clear();

    internal override void Prepare() => path.Record(Owner.Position, Seconds);

    internal override void Submit(Shot shot)
    {
        var batch = new Batch(Meshes.Quad, Untinted);
        var head = Owner.Position;
        var front = head;
        for (var i = 0; i < Segments; i++)
        {
            var back = path.At(Stage.Time - Seconds * (i + 1) / Segments, head);
            // Falls from 1 at the head to 1/16 on the last segment, and scales both width and
            // opacity.
            var left = 1 - (float)i / Segments;
            if (back != front)
                shot.Add(batch, Instance.Ribbon(back, front, Width * left, shot.View.Position, Faded(left)), head);
            front = back;
        }
    }

    /// <summary>
    /// Without this, a trail switched on again soon after could stretch back to where it was
    /// before.
    /// </summary>
    protected override void Disabled() => Clear();

    private Color Faded(float share) => Color.WithAlpha(Color.A * share);
}
