namespace Tarvo.Art;

/// <summary>The one place where the models of the world get the client's components.</summary>
internal static class PlaceItemObjects
{
    public static SceneObject PlaceItem(string path) => PlaceItemModels.Build(path);

    public static SceneObject Ground(string path) => Grounds.All[path]().ToObject(path, Material.Ground);
}
