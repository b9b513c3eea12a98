namespace Tarvo.Art;

/// <summary>The picture of every place item, from its model: the finished thing, a crop ripe.</summary>
public static class BuildingPictures
{
    public const string Prefix = "BuildingPreview/";

    public static void Register()
    {
        foreach (var path in PlaceItemModels.Paths)
            Assets.Register(Prefix + path.Split('/')[^1], () => Studio.Photograph(PlaceItemModels.Portrait(path), yaw: 150, pitch: 30));
    }
}
