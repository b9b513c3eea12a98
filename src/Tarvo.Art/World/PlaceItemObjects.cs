using ZoClient.Display;

namespace Tarvo.Art;

/// <summary>The one place where the models of the world get the client's components.</summary>
internal static class PlaceItemObjects
{
    private const string Pile = "BiomesPrefab/Gameplay/drop_item_root";

    public static SceneObject PlaceItem(string path)
    {
        var model = PlaceItemModels.Build(path);
        if (path == Pile)
            return model.AsPile();
        return model.Child(Crops.StagePrefix + "0") is null ? model.AsPlaceItem() : model.AsCrop();
    }

    public static SceneObject Ground(string path) => Grounds.Tile(path).AsGroundTile();
}
