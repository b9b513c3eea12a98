namespace Tarvo.Engine;

/// <summary>
/// While it runs, the meshes that its object had when it was created are drawn whether or not their renderers are
/// switched on. Switching it off takes this one object out of that drawing; switching it on puts it back.
/// </summary>
public sealed class Instanced : Component
{
    [NotCopied] private MeshRenderer[] model = [];

    internal bool Draws(MeshRenderer renderer) => IsRunning && model.Contains(renderer);

    protected override void Created() => model = [.. Owner.GetAllInChildren<MeshRenderer>(includeInactive: true)];

    protected override void Enabled() => RefreshModel();

    protected override void Disabled() => RefreshModel();

    private void RefreshModel()
    {
        foreach (var renderer in model)
            renderer.Changed();
    }
}
