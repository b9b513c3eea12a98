namespace ZoClient.Display;

/// <summary>Keeps the materials that a place item was made with, so that a preview's can be undone.</summary>
[Requires(typeof(MapItemDataComp))]
public sealed class PlaceItemDisplay : Component
{
    [NotCopied] private (Renderer Renderer, Material Material)[] OriginMtls = [];

    public void RecoverMtls()
    {
        foreach (var (renderer, material) in OriginMtls)
            renderer.Material = material;
    }

    protected override void Created() =>
        OriginMtls = [.. Owner.GetAllInChildren<Renderer>(includeInactive: true).Select(each => (each, each.Material))];
}
