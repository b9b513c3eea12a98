/*
 * Assembles the whole scene in one call to Build: sky, camera and surroundings first, then a
 * hexagonal island of ground tiles, the props, and two figures by the fire. Positions are given as
 * map units and turned into world coordinates by Hexagon.CenterOf. Props come from
 * PlaceItemModels.Build, so they have their animation and lights but not the client's components.
 */
namespace Tarvo.Art;

/// <summary>
/// Behind the start screen: the crew's first evening on a small island, the rocket that brought them standing by,
/// a fire lit and the sun going down. It is the whole game in one look, and it lies to the right of the menus.
/// </summary>
internal static class StartScenery
{
    public const string Path = "prefabs/StartScenery";

    private const int IslandRadius = 5;

    /// <summary>
    /// The parts both figures share. Append yields a new sequence and leaves this array unchanged,
    /// so hair and extras stay with one figure.
    /// </summary>
    private static readonly string[] Colonist =
    [
        "BodyPart/Head/Head_0", "BodyPart/Chest/Chest_0", "BodyPart/Hand/Hand_0", "BodyPart/Leg/Leg_0", "BodyPart/Foot/Foot_0",
        "BodyPart/Nose/Nose_0", "BodyPart/Eyebrow/Eyebrow_0", "BodyPart/Eye/Eye_0", "BodyPart/Ear/Ear_0", "BodyPart/Mouth/Mouth_0",
    ];

    public static SceneObject Build()
    {
        var scene = new SceneObject("StartScenery");
        scene.AddChild("Sky").Add(new Sky { Hour = 17.6f, FogStart = 22, FogEnd = 60 });
        // LookAt comes after At because the direction depends on where the camera stands.
        scene.AddChild("Camera").At(9.5f, 7.5f, -13.5f).With(new Camera { FieldOfView = 38 }).LookAt(new Vector3(1.2f, 1.4f, 0.5f));
        scene.WithChildren(Surroundings.ViewEnv());

        foreach (var (x, z) in Island())
        {
            var centre = Hexagon.CenterOf(x, z);
            // The distance from the middle in steps between neighbours: (2, -5) gives max(2, 5, 3)
            // = 5 and becomes beach, while (1, -1) gives 1.
            var ring = Math.Max(Math.Abs(x), Math.Max(Math.Abs(z), Math.Abs(x + z)));
            var ground = ring == IslandRadius ? Grounds.Beach : (x * 7 + z * 3) % 5 == 0 ? Grounds.Clover : Grounds.Grass;
            scene.WithChildren(Grounds.Tile(ground).At(centre));
        }

        // Each entry is path, unit x, unit z and yaw in degrees. Paths must be keys of
        // PlaceItemModels, or Build throws. All of these units lie within ring 4, which keeps them
        // off the beach.
        foreach (var (path, x, z, yaw) in new (string, int, int, float)[]
        {
            ("BiomesPrefab/HugeBuilding/rocket", -2, 2, 20), ("BiomesPrefab/Building/campfire", 1, -1, 0),
            ("BiomesPrefab/Building/crate", 3, -2, 30), ("BiomesPrefab/Normal/round_tree", 3, 1, 0),
            ("BiomesPrefab/Normal/blossom_tree", 4, -1, 70), ("BiomesPrefab/Forest/pine", -1, -3, 10),
            ("BiomesPrefab/Normal/berry_bush", 2, -4, 0), ("BiomesPrefab/Normal/boulder", -3, -1, 40),
            ("BiomesPrefab/Normal/grass_clumb", 0, -3, 0), ("BiomesPrefab/Normal/starleaf", 4, -3, 0),
            ("mapPrefabs/WheatField", -3, 4, 0), ("BiomesPrefab/Normal/pebbles", 1, 2, 0),
        })
            scene.WithChildren(PlaceItemModels.Build(path).At(Hexagon.CenterOf(x, z)).Turned(y: yaw));

        // Must name the same unit as the campfire in the list above, since both figures are placed
        // relative to it. Here that is (0.5, 0, -0.866).
        var fire = Hexagon.CenterOf(1, -1);
        scene.WithChildren(
            Sitting(Colonist.Append("BodyPart/Hair/Hair_2")).At(fire + new Vector3(0.75f, 0, -0.45f)).Turned(y: -60),
            Standing(Colonist.Append("BodyPart/Hair/Hair_1").Append("BodyPart/Global/Global_0")).At(fire + new Vector3(0.9f, 0, 0.35f)).Turned(y: -110));
        return scene;
    }

    /// <summary>
    /// The two ranges alone would give a rhombus of 121 units; the limit on x + z cuts off two
    /// corners and leaves a hexagon of 91.
    /// </summary>
    private static IEnumerable<(int X, int Z)> Island() =>
        from x in Enumerable.Range(-IslandRadius, 2 * IslandRadius + 1)
        from z in Enumerable.Range(-IslandRadius, 2 * IslandRadius + 1)
        where Math.Abs(x + z) <= IslandRadius
        select (x, z);

    private static SceneObject Sitting(IEnumerable<string> parts) => Posed(parts, "坐地上");

    private static SceneObject Standing(IEnumerable<string> parts) => Posed(parts, Figures.StartClip);

    /// <summary>
    /// The poses differ only in the clip the Animator starts with, so the figure must already carry
    /// one.
    /// </summary>
    private static SceneObject Posed(IEnumerable<string> parts, string clip)
    {
        var figure = FigureArt.Dressed("player", parts);
        figure.Require<Animator>().StartClip = clip;
        return figure;
    }
}
