namespace ZoClient;

/// <summary>The pool of objects that are drawn by their own renderers: buildings, crops and piles.</summary>
public sealed class CPUPrefabMgr() : PrefabPool("CPU", unlistedCount: 100)
{
    protected override void Prepare(SceneObject template, string path)
    {
        SetPrefab?.Invoke(template, path);
        template.Get<Instanced>()?.IsEnabled = false;
    }
}
