namespace Tarvo.Art;

/// <summary>Takes the pictures of things for the screens: from the front, a little from the right and above.</summary>
public static class Studio
{
    public const int Size = 128;

    private static Camera? camera;

    public static Picture Photograph(SceneObject subject, float yaw = 145, float pitch = 24, int size = Size)
    {
        var lens = camera ??= Templates.Build(() => new SceneObject("Studio").With(new Camera
        {
            Background = Color.Clear,
            FieldOfView = 30,
        })).Require<Camera>();
        lens.Owner.Rotation = Rotations.FromEuler(pitch, yaw, 0);
        lens.FitTo(subject.MeshBounds());
        var picture = lens.Capture(size, size, subject);
        picture.Name = subject.Name;
        return picture;
    }
}
