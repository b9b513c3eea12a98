namespace ZoClient.UI.SharedComp;

/// <summary>
/// A text that rises from the top of the stack over a thing and then goes. A new line lifts the lines still in the
/// air that it would cover, so numbers that come together stay readable.
/// </summary>
public sealed class FloatText3D : ZoUIComp3D
{
    public const float Duration = 1;

    private const float Scatter = 0.5f;
    private const float Rise = 0.5f;

    /// <summary>The air left between two lines, in the canvas's units.</summary>
    private const float Gap = 0.02f;

    public string displayText = "";

    [NotCopied] private float age;
    [NotCopied] private bool isShown;

    public FloatText3D() => IsFloat = true;

    public WorldText text => Owner.GetInChildren<WorldText>(includeInactive: true) ?? Owner.Add<WorldText>();

    public override float GetHeight() => 0;

    protected override void Created() => Owner.LocalPosition = Owner.LocalPosition with
    {
        X = ZoRandom.Range(-Scatter, Scatter),
        Y = Owner.Parent?.Get<ZoCanvas3D>()?.CurrentYPointer ?? Owner.LocalPosition.Y,
    };

    protected override void Started()
    {
        text.Text = displayText;
        isShown = true;
        MakeRoom();
    }

    protected override void Frame()
    {
        if (!isShown)
            return;

        var step = Math.Min(Stage.DeltaTime, Duration - age);
        age += step;
        Owner.LocalPosition = Owner.LocalPosition with { Y = Owner.LocalPosition.Y + Rise * step / Duration };
        if (age >= Duration)
            Owner.Destroy();
    }

    /// <summary>Lifts the other lines in the air, lowest first, until none covers this line or one another.</summary>
    private void MakeRoom()
    {
        if (Owner.Parent is not { } canvas)
            return;

        var placed = new List<FloatText3D> { this };
        var others = canvas.LiveChildren().Select(child => child.Get<FloatText3D>())
            .OfType<FloatText3D>().Where(line => line != this && line.isShown).OrderBy(line => line.Owner.LocalPosition.Y);
        foreach (var line in others)
        {
            while (placed.FirstOrDefault(line.Covers) is { } below)
                line.Owner.LocalPosition = line.Owner.LocalPosition with { Y = below.Top + Gap };
            placed.Add(line);
        }
    }

    private Vector2 Size => text.Size * new Vector2(Owner.LocalScale.X, Owner.LocalScale.Y);

    private float Top => Owner.LocalPosition.Y + Size.Y;

    private bool Covers(FloatText3D other)
    {
        var (mine, theirs) = (Size, other.Size);
        var (at, to) = (Owner.LocalPosition, other.Owner.LocalPosition);
        return MathF.Abs(at.X - to.X) * 2 < mine.X + theirs.X && at.Y < to.Y + theirs.Y && to.Y < at.Y + mine.Y;
    }
}
