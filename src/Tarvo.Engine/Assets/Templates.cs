namespace Tarvo.Engine;

/// <summary>
/// Object trees by resource path. A template lies outside the scene, runs no steps and may be edited.
/// </summary>
public static class Templates
{
    private static int buildDepth;

    internal static bool IsBuilding => buildDepth > 0;

    public static void Register(string path, Func<SceneObject> build) => Assets.Register(path, () => Build(build));

    /// <summary>The template, built on first use; null for an unknown path.</summary>
    public static SceneObject? Load(string? path) => Assets.Load<SceneObject>(path);

    public static SceneObject Require(string path) => Assets.Require<SceneObject>(path);

    public static bool Has(string path) => Assets.Has<SceneObject>(path);

    public static List<string> Paths(string prefix = "") => Assets.Paths<SceneObject>(prefix);

    /// <summary>Copies a template that is known to exist into the scene.</summary>
    public static SceneObject Instantiate(string path, SceneObject? parent = null) => Require(path).Instantiate(parent);

    /// <summary>Builds a template that has no path.</summary>
    public static SceneObject Build(Func<SceneObject> build)
    {
        buildDepth++;
        try
        {
            return build();
        }
        finally
        {
            buildDepth--;
        }
    }

    internal static void ForgetBuilt() => Assets.ForgetMade<SceneObject>();
}
