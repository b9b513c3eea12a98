/*
 * Turns drags and the wheel into the camera's offset, and clicks into outlines switched on or off.
 * Pitch, Yaw and Distance hold the state; TrialView writes them too, and Frame works out the
 * offset afresh from them.
 */
using System.Numerics;

namespace Tarvo.Engine.Trial;

/// <summary>Turns the camera by a drag, zooms it by the wheel and outlines what is clicked.</summary>
public sealed class TrialOrbit : Component
{
    private const float DegreesPerPixel = 0.3f;

    public float Pitch { get; set; }
    public float Yaw { get; set; }
    public float Distance { get; set; }

    protected override void Frame()
    {
        // Either button turns the camera; 100 pixels make 30 degrees.
        var drag = (Input.WorldDrag + Input.RightDrag) * DegreesPerPixel;
        (Yaw, Pitch) = (Yaw + drag.X, Math.Clamp(Pitch - drag.Y, 5, 89));
        Distance = Math.Clamp(Distance - Input.Wheel * 2, 5, 50);
        Owner.Require<CameraFollow>().Offset = Rotations.FromEuler(Pitch, Yaw, 0).Rotate(-Vector3.UnitZ * Distance);

        if (Input.Tap is { } tap && Rays.Pick(tap)?.Object.Get<Outline>() is { } outline)
            outline.IsEnabled = !outline.IsEnabled;
    }
}
