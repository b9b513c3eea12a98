/*
 * Holds the village plans, from which GenerateStructureByLayout chooses one per biome cell. Layout
 * names the points by index and gives them shared plaza and building descriptions, so a plan
 * supplies just offsets and roads. Points without a description of their own, such as "7" and "8",
 * become small plazas with no building.
 */
namespace ZoServer.Simulation;

public sealed partial class VillageStructureGenerator
{
    /// <summary>
    /// Layout gives this id to the first offset, so (0, 0) must stay first in a plan for the houses
    /// to face its centre.
    /// </summary>
    private const string CenterPoint = "0";

    /// <summary>
    /// Must stay above Layouts, because static initialisers run in textual order. The road "0",
    /// "2", "5" means stretches 0-&gt;2 and 0-&gt;5, not 2-&gt;5.
    /// </summary>
    private static readonly ZoStructureLayout m_FishBoneLayout = Layout(
        [
            new(0, 0), new(-30, 24), new(0, 30), new(30, 30), new(-30, -36), new(0, -30), new(30, -30),
            new(-30, 0), new(30, 0),
        ],
        roads: [["0", "2", "5"], ["7", "1", "4"], ["8", "3", "6"], ["0", "7", "8"]]);

    private static readonly ZoStructureLayout m_HexaLayout = Layout(
        [new(0, 0), new(0, 24), new(30, 0), new(30, -30), new(0, -36), new(-30, 0), new(-30, 30)],
        roads: [["0", "1", "2", "3", "4", "5", "6"]]);

    /// <summary>The fish-bone plan is listed twice, which gives it two chances in three.</summary>
    private static readonly ZoStructureLayout[] Layouts = [m_FishBoneLayout, m_HexaLayout, m_FishBoneLayout];

    /// <summary>Points are named by their index; the first seven hold the same buildings in every plan.</summary>
    private static ZoStructureLayout Layout(Int2[] points, List<string[]> roads) => new()
    {
        PointsId = new(points.Select((offset, index) => KeyValuePair.Create($"{index}", offset))),
        Roads = roads,
        DefaultRoadDesc = new(HalfWidth: 2, FadeWidth: 2),
        DefaultPointDesc = new(Radius: 3, FadeRadius: 3),
        SpecifyPointDescDict = new()
        {
            [CenterPoint] = new(Radius: 8, FadeRadius: 3, Item: "BiomesPrefab/Village/barracks"),
            ["1"] = House("BiomesPrefab/Village/normal_room"),
            ["2"] = House("BiomesPrefab/Village/bar"),
            ["3"] = House("BiomesPrefab/Village/weapon_shop"),
            ["4"] = House("BiomesPrefab/Village/normal_room"),
            ["5"] = House("BiomesPrefab/Village/normal_room"),
            ["6"] = House("BiomesPrefab/Village/weapon_shop"),
        },
    };

    /// <summary>
    /// Houses face the centre; the barracks name no facing point, so AddBuildings draws their
    /// direction.
    /// </summary>
    private static ZoStructurePointDesc House(string template) => new(Radius: 10, FadeRadius: 3, CenterPoint, template);
}
