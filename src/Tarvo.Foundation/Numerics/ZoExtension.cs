namespace ZoBackend.ZoBridge;

/// <summary>Small operations on vectors and tasks.</summary>
public static class ZoExtension
{
    public static float[] ToArr(this Vector3 vec) => [vec.X, vec.Y, vec.Z];

    /// <summary>The length on the map plane.</summary>
    public static float XzLength(this Vector3 vec) => MathF.Sqrt(vec.X * vec.X + vec.Z * vec.Z);

    public static bool Approximately(this Vector3 a, Vector3 b, float epsilon) =>
        MathF.Abs(a.X - b.X) < epsilon && MathF.Abs(a.Y - b.Y) < epsilon && MathF.Abs(a.Z - b.Z) < epsilon;

    /// <summary>Gives up waiting after the time-out; the task itself goes on.</summary>
    public static async Task<T> WithTimeout<T>(this Task<T> task, TimeSpan timeout)
    {
        if (await Task.WhenAny(task, Task.Delay(timeout)) != task)
            throw new TimeoutException(FormattableString.Invariant($"操作超时（{timeout.TotalSeconds}秒）"));

        return await task;
    }
}
