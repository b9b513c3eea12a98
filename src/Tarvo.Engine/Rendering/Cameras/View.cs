namespace Tarvo.Engine;

/// <summary>A camera's geometry for a picture of one size.</summary>
internal readonly struct View
{
    /// <summary>Half the picture's height, one unit before the camera.</summary>
    private readonly float slope;

    public View(Camera camera, int width, int height)
    {
        var owner = camera.Owner;
        (Position, Forward, Right, Up) = (owner.Position, owner.Forward, owner.Right, owner.Up);
        (Focus, Width, Height) = (camera.Focus, width, height);
        var angle = float.DegreesToRadians(camera.FieldOfView);
        slope = MathF.Tan(angle / 2);
        ViewProjection = Matrix4x4.CreateLookToLeftHanded(Position, Forward, Up)
            * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(angle, (float)width / height, camera.Near, camera.Far);
    }

    public Vector3 Position { get; }
    public Vector3 Forward { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Focus { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Left-handed, with depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection { get; }

    /// <summary>From the middle of the picture to its right and top edge, one unit before the camera.</summary>
    public (Vector3 Right, Vector3 Up) Spread => (Right * slope * Width / Height, Up * slope);

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>The length in the world of one pixel at that point.</summary>
    public float PixelSizeAt(Vector3 point) => DepthOf(point) * 2 * slope / Height;

    /// <param name="point">From (-1, -1) at the bottom left to (1, 1).</param>
    public Ray RayThrough(Vector2 point) => new(Position, Forward + Spread.Right * point.X + Spread.Up * point.Y);

    public Vector3 ToPixels(Vector3 point)
    {
        var (offset, pixel) = (point - Position, PixelSizeAt(point));
        return new Vector3(
            Width / 2f + Vector3.Dot(offset, Right) / pixel,
            Height / 2f + Vector3.Dot(offset, Up) / pixel, DepthOf(point));
    }
}
