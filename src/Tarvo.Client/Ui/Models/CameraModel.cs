namespace ZoClient.UI.Models;

/// <summary>Where the orbit camera stands.</summary>
public sealed class CameraModel
{
    /// <summary>The distance from the camera's target.</summary>
    public float Radius;

    /// <summary>The pitch in degrees.</summary>
    public float AngleX;

    /// <summary>The yaw in degrees.</summary>
    public float AngleY;
}
