namespace ZoClient.Display;

/// <summary>Bobs an object up and down without end.</summary>
public sealed class AutoUpDown : Component
{
    public float shakeDistance = 0.5f;
    public float shakeDuration = 1;

    protected override void Started() => Owner.TweenLocalY(Owner.LocalPosition.Y + shakeDistance, shakeDuration)
        .Eased(Ease.InOutSine)
        .Looping(backAndForth: true);
}
