namespace Tarvo.Engine;

/// <summary>Keeps its object parallel to the screen of the main camera.</summary>
public sealed class FacesCamera : Component
{
    protected override void LateFrame()
    {
        if (Camera.Main is { } camera)
            Owner.Rotation = camera.Owner.Rotation;
    }
}
