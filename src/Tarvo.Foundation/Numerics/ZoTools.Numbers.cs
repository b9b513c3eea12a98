namespace ZoCore.Utils;

public static partial class ZoTools
{
    private static readonly float[] NegativePowersOfTen =
        [1f, 1e-1f, 1e-2f, 1e-3f, 1e-4f, 1e-5f, 1e-6f, 1e-7f, 1e-8f, 1e-9f];

    /// <summary>The largest integer not above the number; the smallest int for whatever no int can hold.</summary>
    public static int FloorToInt(double f)
    {
        var floor = Math.Floor(f);
        return floor is >= int.MinValue and <= int.MaxValue ? (int)floor : int.MinValue;
    }

    /// <summary>The nearest integer, halves going to the even one.</summary>
    public static int RoundToInt(double f) => FloorToInt(Math.Round(f, MidpointRounding.ToEven));

    /// <remarks>Unclamped, and in this order of operations: terrain depends on it.</remarks>
    public static float Lerp(float a, float b, float t) => (b - a) * t + a;

    public static int CantorPair(int x, int z) => GridRandom.CantorPair(x, z);

    public static int SignedCantorPair(int x, int z) => GridRandom.SignedCantorPair(x, z);

    public static bool IsFloatInt(float f) => f % 1 == 0;

    public static bool Approximately(double a, double b, double epsilon = 1e-9f) => Math.Abs(a - b) < epsilon;

    public static bool Lte(double a, double b, double epsilon = 1e-6f) => a < b || Approximately(a, b, epsilon);

    public static bool Gte(double a, double b, double epsilon = 1e-6f) => a > b || Approximately(a, b, epsilon);

    public static float Pow10Negative(int n) =>
        n >= 0 && n < NegativePowersOfTen.Length ? NegativePowersOfTen[n] : (float)Math.Pow(10, -n);

    /// <summary>Reads a placement from nine numbers; those that are missing count as 0.</summary>
    public static (Vector3 Position, Vector3 Rotation, Vector3 Scale) ToMRS(IReadOnlyList<float> arr)
    {
        return (VectorAt(0), VectorAt(3), VectorAt(6));

        Vector3 VectorAt(int i) =>
            new(arr.ElementAtOrDefault(i), arr.ElementAtOrDefault(i + 1), arr.ElementAtOrDefault(i + 2));
    }
}
