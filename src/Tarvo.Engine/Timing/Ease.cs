namespace Tarvo.Engine;

/// <summary>How a change spreads over its time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutSine,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        _ => t,
    };
}
