namespace Tarvo.Engine;

/// <summary>
/// The drawing area of the window. Screen positions are in its pixels, from the bottom left corner with y up.
/// </summary>
public static class Screen
{
    /// <summary>The size that screens are laid out for, and the size when there is no window.</summary>
    public static readonly Vector2 DesignSize = new(1280, 720);

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    public static Vector2 Size { get; private set; } = DesignSize;

    /// <summary>Pixels to one UI unit: the largest scale at which the design size still fits.</summary>
    public static float UiScale => MathF.Min(Size.X / DesignSize.X, Size.Y / DesignSize.Y);

    public static void Resize(int width, int height) => Size = new Vector2(Math.Max(1, width), Math.Max(1, height));
}
