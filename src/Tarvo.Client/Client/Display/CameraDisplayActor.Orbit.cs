/*
 * Holds the orbit as two angles and a radius in m_CameraModel and turns them into the camera's
 * offset and rotation. Commands and messages bring differences, which TryChange adds and clamps;
 * PlaceCamera then applies the result at once, or UpdateCameraTween over MoveSeconds. Both stop
 * the running tweens first, or an old tween would go on writing over the new placement.
 */
namespace ZoClient;

public sealed partial class CameraDisplayActor
{
    public const float MinRadius = 5;
    public const float MaxAngleX = 89;

    private const float ObliqueAngleX = 45;
    private const float StartAngleY = -90;
    private const float StartRadius = 10;
    private const float MoveSeconds = 0.75f;

    private Tween? m_OffsetTweener;
    private Tween? m_RotateTweener;

    /// <summary>Lifts the limits of the orbit, for a developer's look around.</summary>
    public static bool UnLockCamera { get; set; }

    public static float MaxRadius => IsUnlimited ? 100 : 50;

    public static float MinAngleX => IsUnlimited ? -MaxAngleX : 5;

    private static bool IsUnlimited => RoomClient.IsInEndAnim || UnLockCamera;

    /// <summary>
    /// Spherical coordinates around the bind point. With AngleX 45, AngleY -90 and Radius 10 the
    /// offset is about (0, 7.07, -7.07), and ModelRotation gets a yaw of -90 + 90 = 0.
    /// </summary>
    private Vector3 ModelOffset
    {
        get
        {
            var (sinX, cosX) = MathF.SinCos(float.DegreesToRadians(m_CameraModel.AngleX));
            var (sinY, cosY) = MathF.SinCos(float.DegreesToRadians(m_CameraModel.AngleY));
            return m_CameraModel.Radius * new Vector3(cosX * cosY, sinX, cosX * sinY);
        }
    }

    private Quaternion ModelRotation => Rotations.FromEuler(m_CameraModel.AngleX, -90 - m_CameraModel.AngleY, 0);

    public void UpdateCamera(CameraUpdateCmd command)
    {
        if (!TryChange(command.Dx, command.Dy, command.Dr))
            return;

        if (command.IsTween)
            UpdateCameraTween();
        else
            PlaceCamera();
        this.SendEvent(new CameraUpdateEvent { Dx = command.Dx, Dy = command.Dy, Dr = command.Dr });
    }

    /// <summary>
    /// Sends the event even when all differences are zero, unlike UpdateCamera. The event carries
    /// the differences asked for, not what was left of them after clamping.
    /// </summary>
    private void Orbit(InClientUpdateCamera change)
    {
        if (TryChange(change.dx, change.dy, change.dr))
            UpdateCameraTween();
        this.SendEvent(new CameraUpdateEvent { Dx = change.dx, Dy = change.dy, Dr = change.dr });
    }

    private void ResetOrbit()
    {
        (m_CameraModel.AngleX, m_CameraModel.AngleY, m_CameraModel.Radius) = (0, 0, 0);
        // Orbit adds to the model, so these values become absolute only because the model was
        // zeroed just before.
        Orbit(new InClientUpdateCamera { dx = ObliqueAngleX, dy = StartAngleY, dr = StartRadius });
    }

    private void SwitchTopView()
    {
        // Toggles between 45 and 89 degrees; from some other angle, such as 60, it goes to 45
        // first.
        m_CameraModel.AngleX = Vectors.Approximately(m_CameraModel.AngleX, ObliqueAngleX) ? MaxAngleX : ObliqueAngleX;
        UpdateCameraTween();
    }

    private bool TryChange(float dx, float dy, float dr)
    {
        if (dx == 0 && dy == 0 && dr == 0)
            return false;

        m_CameraModel.AngleX = Math.Clamp(m_CameraModel.AngleX + dx, MinAngleX, MaxAngleX);
        // Not wrapped or clamped: the angle may pass 360, which sine and cosine take as a further
        // turn.
        m_CameraModel.AngleY += dy;
        m_CameraModel.Radius = Math.Clamp(m_CameraModel.Radius + dr, MinRadius, MaxRadius);
        return true;
    }

    private void UpdateCameraTween()
    {
        StopTweens();
        if (_virtualCamera is not { } camera)
            return;

        m_OffsetTweener = Tween.To(() => camera.Offset, ModelOffset, MoveSeconds, at => camera.Offset = at).For(camera);
        m_RotateTweener = camera.Owner.TweenRotation(ModelRotation, MoveSeconds);
    }

    private void PlaceCamera()
    {
        StopTweens();
        _virtualCamera?.Offset = ModelOffset;
        _virtualCamera?.Owner.Rotation = ModelRotation;
    }

    private void StopTweens()
    {
        m_OffsetTweener?.Stop();
        m_RotateTweener?.Stop();
    }
}
