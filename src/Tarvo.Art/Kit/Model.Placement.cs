namespace Tarvo.Art;

public sealed partial class Model
{
    /// <summary>Moved by this much.</summary>
    public Model At(float x = 0, float y = 0, float z = 0) => At(new Vector3(x, y, z));

    public Model At(Vector3 offset) => Warped(point => point + offset);

    /// <summary>Turned about the origin: rolled about Z, pitched about X (+Y towards +Z), then turned about Y.</summary>
    public Model Turned(float x = 0, float y = 0, float z = 0) => Turned(Rotations.FromEuler(x, y, z));

    public Model Turned(Quaternion rotation) => Warped(point => rotation.Rotate(point));

    public Model Scaled(float factor) => Stretched(factor, factor, factor);

    public Model Stretched(float x = 1, float y = 1, float z = 1)
    {
        var stretched = Warped(point => point * new Vector3(x, y, z));
        return x * y * z < 0 ? stretched.InsideOut() : stretched;
    }

    /// <summary>Moved so that the middle of its box is the origin.</summary>
    public Model Centered() => At(-Bounds.Center);

    /// <summary>Itself and its mirror image.</summary>
    public Model MirroredInX() => Of(this, Stretched(x: -1));

    /// <summary>Itself and its mirror image.</summary>
    public Model MirroredInZ() => Of(this, Stretched(z: -1));

    /// <summary>Copies spread evenly about the vertical.</summary>
    public Model Around(int count) => Of(count, i => Turned(y: 360f * i / count));

    /// <summary>Copies a step apart, in a row whose middle is where this one stands.</summary>
    public Model Row(int count, float x = 0, float y = 0, float z = 0) =>
        Of(count, i => At(new Vector3(x, y, z) * (i - (count - 1) / 2f)));

    /// <summary>Pushes every corner a little, the same way for the same seed; faces stay joined.</summary>
    public Model Roughened(float amount, int seed = 0) => Warped(point =>
    {
        const float Cells = 61.3f;
        var cell = Vector3.Round(point * Cells);
        var key = (int)cell.X * 7919 + (int)cell.Y * 104729 + (int)cell.Z * 31 + seed * 1299709;
        return point + (new Vector3(Noise.Of(key, 1), Noise.Of(key, 2), Noise.Of(key, 3)) * 2 - Vector3.One) * amount;
    });

    public Model Warped(Func<Vector3, Vector3> move) => Changed(corner => corner with { Position = move(corner.Position) });
}
