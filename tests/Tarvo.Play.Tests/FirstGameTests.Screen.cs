using SkiaSharp;
using Tarvo.Engine;

namespace Tarvo.Play.Tests;

/// <summary>What the test knows of the fixed 1280 x 720 layout, and what it reads out of screenshots.</summary>
public sealed partial class FirstGameTests
{
    /// <summary>The pixels of the box around the colonist's hexagon and its neighbours, where campfires are planned.</summary>
    private const int PlanArea = PlanWidth * PlanHeight;

    private const int PlanLeft = 500, PlanTop = 250, PlanWidth = 300, PlanHeight = 220;

    /// <summary>Of the glass blue, more pixels than a glint of water shows, fewer than one planned campfire has.</summary>
    private const int PlanSeen = 500;

    /// <summary>The spots of the ground below the colonist that tell whether the view moves.</summary>
    private const int GroundLeft = 360, GroundRight = 1040, GroundTop = 130, GroundBottom = 560, GroundStep = 8;

    private const int GroundSpots = (GroundRight - GroundLeft) / GroundStep * ((GroundBottom - GroundTop) / GroundStep);

    /// <summary>A row just below the colonist's feet.</summary>
    private const int FeetY = 385, FeetLeft = 570, FeetRight = 710;

    /// <summary>Fewer dark pixels than a word has.</summary>
    private const int MinimumLabel = 20;

    private static readonly SKColor Primary = new(255, 181, 71);
    private static readonly SKColor Plain = new(63, 77, 108);

    /// <summary>Where to click a control, and a spot of its face beside the label, in its colour when idle.</summary>
    private sealed record Control(string Name, int X, int Y, int FaceX, int FaceY, SKColor Face)
    {
        public static readonly Control Continue = new("Continue", 211, 306, 80, 306, Primary);
        public static readonly Control QuickGame = new("Quick Game", 211, 350, 80, 350, Plain);
        public static readonly Control CreateWorld = new("Create World", 811, 283, 752, 283, Primary);
        public static readonly Control Build = new("Build", 980, 87, 955, 87, Plain);
        public static readonly Control Guide = new("Guide", 1142, 87, 1117, 87, Plain);
        public static readonly Control CampfireCard = new("the campfire's card", 78, 610, 30, 580, new(46, 57, 80));
        public static readonly Control InfoPage = new("the page", 1000, 330, 1000, 330, new(35, 44, 63));
        public static readonly Control Place = new("Place", 1135, 581, 1108, 581, Primary);
        public static readonly Control PadRight = new("the pad's right", 1196, 581, 1203, 570, new(255, 208, 102));
        public static readonly Control PadDownLeft = new("the pad's lower left", 1106, 634, 1097, 625, new(79, 209, 197));
        public static readonly Control Back = new("Back", 1042, 681, 1019, 681, Plain);
    }

    /// <summary>Whether most of the ground below the colonist has changed, away from the panels.</summary>
    private static bool Moved(Picture before, Picture after) => ChangedGround(before, after) * 10 > GroundSpots;

    private static int ChangedGround(Picture before, Picture after)
    {
        var changed = 0;
        for (var y = GroundTop; y < GroundBottom; y += GroundStep)
        {
            for (var x = GroundLeft; x < GroundRight; x += GroundStep)
                changed += Differ(before.GetPixel(x, y), after.GetPixel(x, y)) ? 1 : 0;
        }

        return changed;
    }

    /// <summary>Whether next to nothing has changed on the ground, the colonist included, between two pictures.</summary>
    private static bool IsStill(Picture before, Picture after) =>
        ChangedGround(before, after) * 50 < GroundSpots && ChangedPlanBox(before, after) * 100 < PlanArea;

    /// <summary>The coloured ring of the building pointer has left the colonist's hexagon.</summary>
    private static bool PointerMoved(Picture before, Picture after) => ChangedPlanBox(before, after) * 10 > PlanArea;

    private static int ChangedPlanBox(Picture before, Picture after)
    {
        var changed = 0;
        for (var y = PlanTop; y < PlanTop + PlanHeight; y++)
        {
            for (var x = PlanLeft; x < PlanLeft + PlanWidth; x++)
                changed += Differ(before.GetPixel(x, y), after.GetPixel(x, y)) ? 1 : 0;
        }

        return changed;
    }

    /// <summary>The dark pixels of a label on a bright button, which stay the same when the pointer is over it.</summary>
    private static HashSet<(int X, int Y)> Label(Picture picture, Control control)
    {
        var dark = new HashSet<(int X, int Y)>();
        for (var y = control.Y - 8; y <= control.Y + 8; y++)
        {
            for (var x = control.X - 25; x <= control.X + 25; x++)
            {
                var color = picture.GetPixel(x, y);
                if (color.Red + color.Green + color.Blue < 200)
                    dark.Add((x, y));
            }
        }

        return dark;
    }

    /// <summary>Whether the ground around the colonist's feet has streamed in; before, the sea shows there.</summary>
    private static bool StandsOnLand(Picture picture)
    {
        var (sea, all) = (0, 0);
        for (var x = FeetLeft; x < FeetRight; x += 2, all++)
        {
            var color = picture.GetPixel(x, FeetY);
            sea += color.Blue > color.Red + 60 && color.Blue > color.Green + 20 ? 1 : 0;
        }

        return sea * 4 < all;
    }

    /// <summary>A planned building shows as a blue glass model; the grass around is green.</summary>
    private static int PlanPixels(Picture picture)
    {
        var count = 0;
        for (var y = PlanTop; y < PlanTop + PlanHeight; y++)
        {
            for (var x = PlanLeft; x < PlanLeft + PlanWidth; x++)
            {
                var color = picture.GetPixel(x, y);
                count += color.Blue > color.Green + 30 && color.Blue > color.Red + 60 && color.Green > 150 ? 1 : 0;
            }
        }

        return count;
    }

    private static bool Differ(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue) > 40;
}
