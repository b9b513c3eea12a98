namespace Tarvo.Engine;

/// <summary>Draws what a camera sees into a picture.</summary>
public interface ICapturer
{
    /// <summary>Replaces the picture's pixels; with a subject, only that tree is drawn.</summary>
    void Capture(Camera camera, Picture picture, SceneObject? subject);
}
