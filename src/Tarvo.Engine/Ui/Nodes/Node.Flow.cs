/*
 * Measures and places the children of rows and columns. RowWidth, RowHeight and ColumnHeight
 * answer what the content needs, and PlaceRow and PlaceColumn put the children into the room that
 * was granted. Both directions work through the children's share field: it starts at the wanted
 * length, is grown or shrunk to fit the room, and is then read while placing. The sharing methods
 * answer the length left over, which Justify turns into an offset for the first child.
 */
namespace Tarvo.Engine.Ui;

public partial class Node
{
    /// <summary>Forgives rounding when children get exactly the room they asked for.</summary>
    private const float FitSlack = 0.01f;

    /// <summary>The length along the parent's row or column while that is being shared out.</summary>
    [NotCopied] private float share;

    /// <summary>
    /// Whether Shrink may shorten this child. The parent sets it along with share: in a row for
    /// children without a fixed width, in a column for those that can lose height.
    /// </summary>
    [NotCopied] private bool givesWay;

    /// <summary>
    /// The maximum keeps a node without flowing children from getting a negative gap.
    /// </summary>
    private float Gaps => Spacing * Math.Max(0, flowing.Count - 1);

    internal static float ShareOf(Align align) => align switch
    {
        Align.Center => 0.5f,
        Align.End => 1,
        _ => 0,
    };

    /// <summary>Growing children end up in proportion, so the one that needs most sets the size of them all.</summary>
    private float RowWidth()
    {
        // With Grow 1 wanting 100 and Grow 2 wanting 120, the widths per growth are 100 and 60.
        // The larger one counts, so the row asks for 3 * 100 = 300 and the children can get 100
        // and 200.
        var (fixedWidth, growth, widthPerGrowth) = (Gaps, 0f, 0f);
        foreach (var child in flowing)
        {
            // A growing child that wants no width, such as an empty spacer, reserves nothing;
            // counted as growth, it would widen the row by its proportion.
            if (child.Grow <= 0 || child.WantedWidth() == 0)
            {
                fixedWidth += child.WantedWidth();
                continue;
            }

            growth += child.Grow;
            widthPerGrowth = MathF.Max(widthPerGrowth, child.WantedWidth() / child.Grow);
        }

        return fixedWidth + growth * widthPerGrowth;
    }

    private float RowHeight(float width)
    {
        // Must come first: it sets each child's share, the width at which the loop measures its
        // height.
        ShareWidth(width);
        var tallest = 0f;
        foreach (var child in flowing)
            tallest = MathF.Max(tallest, child.WantedHeight(child.share));
        return tallest;
    }

    private void PlaceRow(Vector2 origin, Vector2 room)
    {
        var x = ShareWidth(room.X) * ShareOf(Justify);
        foreach (var child in flowing)
        {
            var align = AlignmentOf(child, child.IsContainer && child.Height is null ? Align.Stretch : Align.Center);
            var height = child.HeightAcross(room.Y, align);
            child.Place(origin + new Vector2(x, (room.Y - height) * ShareOf(align)), new Vector2(child.share, height));
            x += child.share + Spacing;
        }
    }

    private float HeightAcross(float room, Align align)
    {
        // Stretching applies where the child has no height of its own; its size limits still hold,
        // so it can end up shorter or taller than the row.
        if (align == Align.Stretch && Height is null)
            return LimitHeight(room);
        return CanLoseHeight ? MathF.Min(WantedHeight(share), room) : WantedHeight(share);
    }

    private float ColumnHeight(float width)
    {
        var height = Gaps;
        foreach (var child in flowing)
            height += child.WantedHeight(WidthInColumn(child, width));
        return height;
    }

    private void PlaceColumn(Vector2 origin, Vector2 room)
    {
        foreach (var child in flowing)
        {
            // A growing child that scrolls starts from its least height and takes what the others
            // leave. Starting from its whole content, it would press on its siblings first.
            var startsEmpty = child.Grow > 0 && child.CanLoseHeight;
            child.share = startsEmpty ? child.MinSize.Y : child.WantedHeight(WidthInColumn(child, room.X));
            child.givesWay = child.CanLoseHeight;
        }

        var y = ShareOut(room.Y) * ShareOf(Justify);
        foreach (var child in flowing)
        {
            var width = WidthInColumn(child, room.X);
            var x = (room.X - width) * ShareOf(AlignmentOf(child, Align.Stretch));
            child.Place(origin + new Vector2(x, y), new Vector2(width, child.share));
            y += child.share + Spacing;
        }
    }

    /// <summary>
    /// A fixed width is used as it is, even beyond the room. Otherwise the child fills the room
    /// when stretched, or takes what it wants up to the room, within its limits.
    /// </summary>
    private float WidthInColumn(Node child, float room) => child.Width ?? child.LimitWidth(
        AlignmentOf(child, Align.Stretch) == Align.Stretch ? room : MathF.Min(child.WantedWidth(), room));

    private Align AlignmentOf(Node child, Align usual) =>
        child.AlignSelf != Align.Auto ? child.AlignSelf : AlignChildren != Align.Auto ? AlignChildren : usual;

    /// <summary>Settles the widths in a row and answers what is left over.</summary>
    private float ShareWidth(float room)
    {
        var spare = room - Gaps;
        foreach (var child in flowing)
        {
            (child.share, child.givesWay) = (child.WantedWidth(), child.Width is null);
            spare -= child.share;
        }

        // Spare width goes to the growers by level; with none or too little, ShareOut shrinks the
        // children that give way.
        return spare > 0 ? EvenOutGrowers(spare) : ShareOut(room);
    }

    /// <summary>
    /// Hands the spare width to the growing children so that they come as near their proportions as they can.
    /// </summary>
    private float EvenOutGrowers(float spare)
    {
        // The level is the width per unit of Grow. Take spare 60 and two children of Grow 1 with
        // 100 and 20. The first round gives (60 + 120) / 2 = 90; the child of 100 is already above
        // that and drops out, leaving (60 + 20) / 1 = 80. The next round confirms 80, so the
        // widths become 100 and 80.
        for (var level = 0f; ;)
        {
            var (pool, growth) = (spare, 0f);
            foreach (var child in flowing)
            {
                if (child.Grow > 0 && (level == 0 || child.share <= level * child.Grow + FitSlack))
                    (pool, growth) = (pool + child.share, growth + child.Grow);
            }

            // Without growers the spare width goes back to the caller, for Justify to use.
            if (growth == 0 || pool <= 0)
                return spare;
            if (level > 0 && pool / growth >= level - FitSlack)
                return RaiseGrowersTo(level);
            level = pool / growth;
        }
    }

    private float RaiseGrowersTo(float level)
    {
        // The maximum leaves children that were already above the level, and those that don't
        // grow, at the width they had.
        foreach (var child in flowing)
            child.share = MathF.Max(child.share, level * child.Grow);
        return 0;
    }

    /// <summary>Grows or shrinks the children's shares to fill the room, and answers what is left over.</summary>
    private float ShareOut(float room)
    {
        var (spare, growth) = (room - Gaps, 0f);
        foreach (var child in flowing)
            (spare, growth) = (spare - child.share, growth + child.Grow);

        if (spare < 0)
            Shrink(-spare);
        // Answers zero when the children still overflow, so Justify can't push the first one out
        // past the start.
        if (spare <= 0 || growth == 0)
            return MathF.Max(0, spare);

        // Spare length is added on top of each share. With 30 to spare, Grow 1 and Grow 2 gain 10
        // and 20, whatever lengths they started from.
        foreach (var child in flowing)
            child.share += spare * child.Grow / growth;
        return 0;
    }

    /// <summary>Takes the excess from the longest children, so that short captions stay whole.</summary>
    private void Shrink(float excess)
    {
        // Each round lowers the longest children to the next length below, or less far if that
        // covers the excess. Shares of 100, 60 and 40 with an excess of 50 become 60, 60 and 40 in
        // the first round, then 55, 55 and 40.
        while (excess > FitSlack)
        {
            var (longest, next, count) = (0f, 0f, 0);
            foreach (var child in flowing)
            {
                if (!child.givesWay)
                    continue;
                // Lengths within FitSlack of the longest count as equal to it, so they are lowered
                // together.
                if (child.share > longest + FitSlack)
                    (next, longest, count) = (longest, child.share, 1);
                else if (child.share >= longest - FitSlack)
                    count++;
                else
                    next = MathF.Max(next, child.share);
            }

            // Nothing is left to take: the children that give way are at zero, or there are none,
            // and the rest overflows.
            if (longest <= FitSlack)
                return;

            var cap = MathF.Max(next, longest - excess / count);
            foreach (var child in flowing)
            {
                if (child.givesWay)
                    child.share = MathF.Min(child.share, cap);
            }

            excess -= (longest - cap) * count;
        }
    }
}
