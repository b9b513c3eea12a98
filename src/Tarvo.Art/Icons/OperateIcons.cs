using SkiaSharp;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>
/// The badge of each way of working a thing, under "OperateIcon/" and the name of the operation. Orders given by
/// dragging over an area have a badge with a plus, and the badge that takes them off a red cross.
/// </summary>
internal static class OperateIcons
{
    public const string Prefix = "OperateIcon/";

    /// <summary>The colour of the rim says what kind of work it is: gathering, building, making or undoing.</summary>
    private static readonly Dictionary<string, (Color Rim, Func<SceneObject> Thing)> Operations = new()
    {
        ["cut_down"] = (Leaf, () => Held("stone_axe")),
        ["harvest"] = (Leaf, () => Good("wheat")),
        ["mining"] = (Leaf, () => Held("iron_pick")),
        ["pick_up"] = (Leaf, () => Fittings.Sack(Hide).ToObject("pick_up")),
        ["fetch_water"] = (Water, () => Good("water")),
        ["water_plant"] = (Water, () => Held("watering_can")),
        ["plant"] = (Leaf, () => Good("herb")),
        ["build"] = (Blue, () => Held("stone_hammer")),
        ["tear_down"] = (Red, () => Held("stone_hammer")),
        ["operate"] = (Amber, () => Good("gear")),
        ["OPERATE_MACHINE"] = (Amber, () => Good("gear")),
        ["base_craft"] = (Amber, () => Good("plank")),
        ["cooking"] = (Orange, () => Good("stewed_berries")),
        ["forge"] = (Orange, () => Good("iron_ingot")),
        ["make_potion"] = (Violet, () => Good("healing_mist")),
        ["sew"] = (Violet, () => Good("cloth")),
        ["research"] = (Teal, () => Good("book")),
    };

    /// <summary>The operations that can be ordered over an area.</summary>
    private static readonly string[] AreaOrders = ["cut_down", "harvest", "mining", "tear_down"];

    public static void Register()
    {
        foreach (var (name, (rim, thing)) in Operations)
            Assets.Register(Prefix + name, () => Badge.Of(rim, Photo(thing)));
        foreach (var name in AreaOrders)
        {
            var (rim, thing) = Operations[name];
            Assets.Register(Prefix + "add_" + name, () => Badge.Of(rim, Photo(thing), canvas => Badge.Corner(canvas, Leaf.Shaded(0.85f), cross: false)));
        }

        Assets.Register(Prefix + "del_icon", () => Badge.Of(Red, null, Cross));
        Assets.Register(Prefix + "cancel", () => Badge.Of(DarkStone, null, Cross));
    }

    private static Picture Photo(Func<SceneObject> thing) => Studio.Photograph(Templates.Build(thing), yaw: 135, pitch: 25);

    private static SceneObject Held(string id) => Templates.Require(GearArt.WeaponPrefix + id).Instantiate();

    private static SceneObject Good(string id) => Goods.All[id]().ToObject(id);

    private static void Cross(SKCanvas canvas)
    {
        using var line = new SKPaint { IsAntialias = true, Color = Badge.ToSk(Red), StrokeWidth = 12, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        canvas.DrawLine(32, 32, 64, 64, line);
        canvas.DrawLine(64, 32, 32, 64, line);
    }
}
