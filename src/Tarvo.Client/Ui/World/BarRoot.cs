namespace ZoClient.UI.SharedComp;

/// <summary>A bar over a thing in the world. Each of its two layers is filled by its x scale.</summary>
public sealed class BarRoot : Component
{
    /// <summary>The material property that colours a layer.</summary>
    public const string baseColor = "_BaseColor";

    public SceneObject bar = null!;
    public SceneObject barBg = null!;

    private Tween? barMove;
    private Tween? barBgMove;

    public void SetBar(float p, bool smooth = false, float duration = 0) => Fill(bar, ref barMove, p, smooth, duration);

    public void SetBgBar(float p, bool smooth = false, float duration = 0) =>
        Fill(barBg, ref barBgMove, p, smooth, duration);

    private static void Fill(SceneObject layer, ref Tween? move, float share, bool smooth, float seconds)
    {
        var scale = layer.LocalScale with { X = share };
        move?.Stop();
        if (smooth)
            move = layer.TweenScale(scale, seconds);
        else
            layer.LocalScale = scale;
    }
}
