/*
 * Holds the fixed colours that the model code paints with, each set once from its own literal when
 * the class is first used. The six hex digits run red, green, blue, as Red and Blue show. Camp
 * imports the class with using static and writes the bare names, so a new name here must not clash
 * with what Fittings brings into the same scope. Shapes put a colour into the corners they build,
 * and Model.Recolored later finds it by equality, so two names with one value would be recoloured
 * together.
 */
namespace Tarvo.Art;

/// <summary>The colours that all models share, so that the world looks of one piece.</summary>
public static class Palette
{
    // Timber and cloth
    public static readonly Color Wood = Color.Hex(0xB9834F);
    /// <summary>
    /// Has its own literal and is not computed from Wood: 185, 131, 79 becomes 125, 85, 56, which
    /// is about 0.68, 0.65 and 0.71 of each channel. A change to Wood therefore leaves this as it
    /// was, and the pair has to be tuned together.
    /// </summary>
    public static readonly Color DarkWood = Color.Hex(0x7D5538);
    public static readonly Color PaleWood = Color.Hex(0xE3C08A);
    public static readonly Color Bark = Color.Hex(0x7A5A48);
    public static readonly Color Thatch = Color.Hex(0xE6BE62);
    public static readonly Color Rope = Color.Hex(0xD2B47E);
    public static readonly Color Hide = Color.Hex(0xA8683F);
    public static readonly Color Cloth = Color.Hex(0xF1E7D0);
    public static readonly Color Paper = Color.Hex(0xFBF5E4);
    public static readonly Color Bone = Color.Hex(0xEDE4CC);

    // Earth and masonry
    public static readonly Color Stone = Color.Hex(0xA9AEB8);
    /// <summary>
    /// Blue drops less than red from Stone (184 to 138 against 169 to 115), so this is a cooler
    /// grey and not merely a dimmer one.
    /// </summary>
    public static readonly Color DarkStone = Color.Hex(0x737A8A);
    public static readonly Color PaleStone = Color.Hex(0xD5D3CE);
    public static readonly Color Brick = Color.Hex(0xC8674A);
    public static readonly Color Clay = Color.Hex(0xCF7D55);
    public static readonly Color Plaster = Color.Hex(0xF4E6C8);
    public static readonly Color Soil = Color.Hex(0x7B563E);
    public static readonly Color Sand = Color.Hex(0xEBD398);
    public static readonly Color Snow = Color.Hex(0xF1F6FB);
    public static readonly Color Coal = Color.Hex(0x33333F);
    public static readonly Color Sulfur = Color.Hex(0xF0DA4A);

    // Metals and machines
    public static readonly Color Iron = Color.Hex(0x6C7689);
    public static readonly Color DarkIron = Color.Hex(0x414A5C);
    public static readonly Color Steel = Color.Hex(0xBCC8D6);
    public static readonly Color Rust = Color.Hex(0xB85F38);
    public static readonly Color Copper = Color.Hex(0xDE8A4E);
    public static readonly Color Verdigris = Color.Hex(0x55C2A5);
    public static readonly Color Gold = Color.Hex(0xF5C445);
    public static readonly Color Alloy = Color.Hex(0xE9EEF5);
    public static readonly Color Glass = Color.Hex(0xA9E2EE);
    public static readonly Color Solar = Color.Hex(0x2F55A8);

    // Growing things
    public static readonly Color Leaf = Color.Hex(0x5DB85A);
    /// <summary>
    /// Red halves from Leaf (93 to 47) while blue stays put (90 to 91), which shifts the hue as
    /// well as the brightness; shading Leaf evenly would not give this.
    /// </summary>
    public static readonly Color DarkLeaf = Color.Hex(0x2F8A5B);
    public static readonly Color PaleLeaf = Color.Hex(0xA6D96A);
    public static readonly Color Berry = Color.Hex(0xE0456B);
    public static readonly Color Blossom = Color.Hex(0xFF93A8);

    // Paints
    public static readonly Color Red = Color.Hex(0xE0574F);
    public static readonly Color Orange = Color.Hex(0xF28A3C);
    /// <summary>
    /// Camp uses it for a book cover and for the campfire's motes, so a change reaches an emitter
    /// as well as painted faces.
    /// </summary>
    public static readonly Color Amber = Color.Hex(0xFFB547);
    public static readonly Color Yellow = Color.Hex(0xFFDE6B);
    public static readonly Color Teal = Color.Hex(0x36B5AC);
    public static readonly Color Blue = Color.Hex(0x4B8BDB);
    public static readonly Color Navy = Color.Hex(0x2E4272);
    public static readonly Color Violet = Color.Hex(0x8F68D9);
    public static readonly Color White = Color.Hex(0xFAFAF7);
    public static readonly Color Ink = Color.Hex(0x232838);

    // Skins and hair, of people and of the planet's creatures
    public static readonly Color Skin = Color.Hex(0xF2C29B);
    public static readonly Color TanSkin = Color.Hex(0xC98E62);
    public static readonly Color DarkSkin = Color.Hex(0x8C5A3C);
    public static readonly Color Blush = Color.Hex(0xF08C8C);
    public static readonly Color GoblinSkin = Color.Hex(0x8CCB4E);
    public static readonly Color OrcSkin = Color.Hex(0x6E9A4A);
    public static readonly Color OgreSkin = Color.Hex(0xD9A37A);
    public static readonly Color TrollSkin = Color.Hex(0x6F93B5);
    public static readonly Color GhostSkin = Color.Hex(0xB9C9BC);
    public static readonly Color ElfSkin = Color.Hex(0xDDF1E8);
    public static readonly Color Auburn = Color.Hex(0xB4532E);
    public static readonly Color Chestnut = Color.Hex(0x6B3F26);
    public static readonly Color Flax = Color.Hex(0xF0CF7A);

    // Water and lights
    public static readonly Color Water = Color.Hex(0x4FB4E0);
    public static readonly Color Fire = Color.Hex(0xFF7A2E);
    public static readonly Color Flame = Color.Hex(0xFFD35A);
    /// <summary>
    /// Camp passes this to Emitters.Lamplight for the street lamp and the study desk, so changing
    /// it alters the light they are given.
    /// </summary>
    public static readonly Color Window = Color.Hex(0xFFD98A);
    public static readonly Color Energy = Color.Hex(0x5FF0E6);
    public static readonly Color Crystal = Color.Hex(0x8FDCFF);
    public static readonly Color Rift = Color.Hex(0xD465FF);
    public static readonly Color Smoke = Color.Hex(0xDDDDE3);
}
