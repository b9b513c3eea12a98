namespace ZoClient.UI.SharedComp;

/// <summary>Something with a bar that fills from the left.</summary>
public interface IHasProgressBar
{
    /// <summary>The filled part, such as <see cref="Bar.Filling"/>.</summary>
    Node GetBar();
}

public static class IHasProgressBarExt
{
    public static void SetProgress(this IHasProgressBar self, float progress)
    {
        var fill = self.GetBar();
        Tween.StopAll(fill);
        fill.AnchorMax = AnchorAt(fill, progress);
    }

    public static void SetProgressSmooth(this IHasProgressBar self, float progress, float duration)
    {
        var fill = self.GetBar();
        Tween.StopAll(fill);
        fill.TweenAnchorMax(AnchorAt(fill, progress), duration);
    }

    private static Vector2 AnchorAt(Node fill, float progress) =>
        fill.AnchorMax with { X = float.IsNaN(progress) ? 0 : Math.Clamp(progress, 0, 1) };
}
