namespace ZoClient.Effects;

/// <summary>A flat ring around an item, as far as its power or its attack reaches.</summary>
public sealed class RingEffectPlayer : IEffectPlayer
{
    public const string Id = "Ring";
    public const string RingPath = "prefabs/RingEffect";

    /// <summary>Colours closer to white than this are taken for white.</summary>
    private const float WhiteTolerance = 1e-10f;

    public string GetEffectId() => Id;

    public void Play(GeneralProps props)
    {
        if (props.strings is not [var uuid, var name, ..] || props.bools is not [var isAdded, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("RingEffectPlayer Cannot Get Right Props");
            return;
        }

        if (!IEffectPlayerExt.CheckItemTransformInit(uuid))
            return;

        if (Shown.Object(uuid) is not { } shown)
        {
            ZoEngineLogger.LogErrorEnqueue("RingEffectPlayer Cannot Get Transform");
            return;
        }

        var tempRoot = ZoUtils.GetOrCreateSceneObj(MapItemDataComp.TempRootName, shown);
        if (isAdded)
            AddRing(tempRoot, name, IEffectPlayerExt.ColorOr(props.strings.At(2), Color.White), props.floats.At(0) ?? 1);
        else
            RemoveRing(tempRoot, name);
    }

    /// <summary>"/TestEffect Ring On|Off colour radius".</summary>
    public void Test(string cmdText)
    {
        if (float.TryParse(cmdText.Word(4), System.Globalization.CultureInfo.InvariantCulture, out var radius)
            && RoomClient.FindBindEntity() is { } colonist)
        {
            Play(new GeneralProps
            {
                strings = [colonist.uuid, "TestRing", cmdText.Word(3) ?? ""],
                bools = [cmdText.Word(2) == "On"],
                floats = [radius],
            });
        }
    }

    public static void AddRing(SceneObject tempRoot, string nodeName, string hexColor, float radius) =>
        AddRing(tempRoot, nodeName, IEffectPlayerExt.ColorOr(hexColor, Color.White), radius);

    /// <summary>A white ring keeps the colour it had: a ring added again in white does not lose it.</summary>
    public static void AddRing(SceneObject tempRoot, string nodeName, Color color, float radius)
    {
        var ring = tempRoot.Child(nodeName);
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

    /// <summary>At once, so that a ring added again in the same frame is a new one.</summary>
    public static void RemoveRing(SceneObject tempRoot, string nodeName) => tempRoot.Child(nodeName)?.DestroyNow();

    private static bool IsWhite(Color color) =>
        Square(color.R - 1) + Square(color.G - 1) + Square(color.B - 1) + Square(color.A - 1) < WhiteTolerance;

    private static float Square(float value) => value * value;
}
