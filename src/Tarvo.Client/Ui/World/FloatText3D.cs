namespace ZoClient.UI.SharedComp;

/// <summary>A text that rises from the top of the stack over a thing and then goes.</summary>
public sealed class FloatText3D : ZoUIComp3D
{
    public const float Duration = 1;

    private const float Scatter = 0.5f;
    private const float Rise = 0.5f;

    public string displayText = "";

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
        Owner.TweenLocalY(Owner.LocalPosition.Y + Rise, Duration).Eased(Ease.Linear).OnComplete(Owner.Destroy);
    }
}
