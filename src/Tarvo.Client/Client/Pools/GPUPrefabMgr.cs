namespace ZoClient;

/// <summary>The pool of the many alike, ground tiles and wild plants, which are drawn as <see cref="Instanced"/>.</summary>
public sealed class GPUPrefabMgr() : PrefabPool("GPU", unlistedCount: 10_000)
{
    /// <summary>Takes one object out of instanced drawing, so that its renderers' own switches count.</summary>
    public bool StopGPURender(SceneObject transform) => SetInstanced(transform, false);

    public bool RecoverGPURender(SceneObject transform) => SetInstanced(transform, true);

    protected override void Prepare(SceneObject template, string path)
    {
        template.GetOrAdd<Instanced>().IsEnabled = true;
        SetPrefab?.Invoke(template, path);
    }

    private bool SetInstanced(SceneObject transform, bool isInstanced)
    {
        if (!transform.IsActiveInScene || !Owns(transform) || transform.Get<Instanced>() is not { } marker)
            return false;

        marker.IsEnabled = isInstanced;
        return true;
    }
}
