/*
 * Fills the Templates registry with a builder for each place item path, each ground path and a few
 * fixed scenery paths. Loading a path elsewhere, as the free camera does for its compass, relies
 * on this having run.
 */
using ZoClient.UI.Panels;

namespace Tarvo.Art;

/// <summary>The land, the sea and all that stands on them.</summary>
public static class WorldArt
{
    public static void Register()
    {
        foreach (var path in PlaceItemModels.Paths)
            Templates.Register(path, () => PlaceItemObjects.PlaceItem(path));
        foreach (var path in Grounds.All.Keys)
            Templates.Register(path, () => PlaceItemObjects.Ground(path));

        Templates.Register("prefabs/ViewEnv", Surroundings.ViewEnv);
        Templates.Register("mapPrefabs/Compass", Surroundings.Compass);
        Templates.Register("mapPrefabs/UnitOutlineFill", Surroundings.UnitOutline);
        Templates.Register(StartScenery.Path, StartScenery.Build);
        Templates.Register(EndAnimPanel.EndFogPath, Landmarks.LaunchFog);
    }
}
