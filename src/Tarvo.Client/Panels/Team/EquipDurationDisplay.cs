/*
 * Shows one labelled strip per equipment slot and recolours the strips from the first selected
 * member's backpack. Create makes a chip for each slot, and Chip adds its strip to the list that
 * PicturesOf returns for that slot. Frame walks the same slots and lists, picks a colour from the
 * stack's ItemCount and writes it where it differs. The END value of the enum is left out in both
 * places, because PicturesOf would otherwise treat it as the weapon slot.
 */
namespace ZoClient.UI.Panels;

/// <summary>Colours each equipment slot of the first selected member by how worn its piece is.</summary>
public sealed class EquipDurationDisplay : ClientComponent
{
    /// <summary>Below this sum of squared differences two colours count as the same.</summary>
    private const float SameColor = 1e-10f;

    private const float StripHeight = 4;

    /// <summary>
    /// Chip fills these through PicturesOf, which hands out the list itself and not a copy, so
    /// several pictures can share one slot's colour.
    /// </summary>
    public List<Node> m_Head = [], m_Chest = [], m_Hand = [], m_Leg = [], m_Foot = [], m_Weapon = [];

    // The defaults are nearly transparent; the play screen's layout gives them their full strength.
    public Color normalColor = new(1, 0.64705884f, 0, 0.003921569f);
    public Color goodColor = new(0, 0.78431374f, 0, 0.003921569f);
    public Color brokenColor = new(0.78431374f, 0, 0, 0.003921569f);
    public float brokenValue = 0.1f;
    public float normalValue = 0.25f;

    private DesktopPlayModel? m_Model;

    public static EquipDurationDisplay Create() => Widget<EquipDurationDisplay>(display =>
    {
        (display.normalColor, display.goodColor, display.brokenColor) = (Theme.Accent, Theme.Good, Theme.Danger);
        return Plate(Grid(3,
            [.. Enum.GetValues<EquipSlot>().Where(slot => slot != EquipSlot.EQUIP_SLOT_END)
                .Select(slot => Chip(slot, display.PicturesOf(slot)))]).Spaced(Gap.Tight));
    });

    protected override void Frame()
    {
        // Without a selected member, or with one the local data does not hold, the strips keep
        // their last colours.
        if ((m_Model ??= this.GetModel<DesktopPlayModel>()).SelectedMemberUuidSet.FirstValue is not { } member
            || LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(member) is not { } entity)
            return;

        var backpack = entity.GetBackpack();
        foreach (var slot in Enum.GetValues<EquipSlot>().Where(slot => slot != EquipSlot.EQUIP_SLOT_END))
        {
            // The limits are exclusive and tested from the lowest up: 0.05 is broken, 0.1 is
            // already normal and 0.25 is already good. An empty slot gets a fully transparent
            // strip.
            var color = backpack.GetStackBySlot(slot.ToString()) is not { } stack ? new Color(0, 0, 0, 0)
                : stack.ItemCount < brokenValue ? brokenColor
                : stack.ItemCount < normalValue ? normalColor
                : goodColor;
            foreach (var picture in PicturesOf(slot).Where(picture => !IsSame(picture.Color, color)))
                picture.Color = color;
        }
    }

    private static Node Chip(EquipSlot slot, List<Node> pictures)
    {
        var strip = Box(new Color(0, 0, 0, 0)).Height(StripHeight).Rounded(StripHeight / 2);
        pictures.Add(strip);
        return Column(Gap.None, Note(slot.ToString()).OneLine().Centered(), strip);
    }

    /// <summary>
    /// Compares with a tolerance, since colour parts are fractions. One step of 1/255 in a single
    /// part squares to about 0.000015, well above the limit, so even that counts as a change.
    /// </summary>
    private static bool IsSame(Color a, Color b)
    {
        var (r, g, bl, al) = (a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        return r * r + g * g + bl * bl + al * al < SameColor;
    }

    private List<Node> PicturesOf(EquipSlot slot) => slot switch
    {
        EquipSlot.HEAD => m_Head,
        EquipSlot.CHEST => m_Chest,
        EquipSlot.HAND => m_Hand,
        EquipSlot.LEG => m_Leg,
        EquipSlot.FOOT => m_Foot,
        _ => m_Weapon,
    };
}
