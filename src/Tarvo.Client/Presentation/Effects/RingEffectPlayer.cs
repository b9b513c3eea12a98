namespace ZoClient.Effects;

/// <summary>A flat ring around an item, as far as its power or its attack reaches.</summary>
public sealed partial class RingEffectPlayer
{
    public const string RingPath = "prefabs/RingEffect";

    /// <summary>Colours closer to white than this are taken for white.</summary>
    private const float WhiteTolerance = 1e-10f;

    public static void AddRing(SceneObject tempRoot, string nodeName, string hexColor, float radius) =>
        AddRing(tempRoot, nodeName, Color.TryParse(hexColor, out var color) ? color : Color.White, radius);

    /// <summary>A white ring keeps the colour it had: a ring added again in white does not lose it.</summary>
    public static void AddRing(SceneObject tempRoot, string nodeName, Color color, float radius)
    {
        var ring = tempRoot.Find(nodeName);
        if (ring is null)
        {
            if (Templates.Load(RingPath) is not { } template)
            {
                ZoEngineLogger.LogErrorEnqueue($"Cannot Get Prefab From {RingPath}");
                return;
            }

            ring = template.Instantiate(tempRoot);
            ring.Name = nodeName;
        }

        if (!IsWhite(color) && ring.GetInChildren<MeshRenderer>() is { } renderer)
            renderer.Apply(new MaterialOverrides().Set("_mainColor", color));
        ring.LocalScale = new Vector3(2 * radius, ring.LocalScale.Y, 2 * radius);
    }

    public static void RemoveRing(SceneObject tempRoot, string nodeName) => tempRoot.Find(nodeName)?.Destroy();

    private static bool IsWhite(Color color) =>
        Square(color.R - 1) + Square(color.G - 1) + Square(color.B - 1) + Square(color.A - 1) < WhiteTolerance;

    private static float Square(float value) => value * value;
}
