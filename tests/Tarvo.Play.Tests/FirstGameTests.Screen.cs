using Tarvo.Engine;
using Tarvo.WindowKit;
using static Tarvo.WindowKit.GameScreen;

namespace Tarvo.Play.Tests;

/// <summary>What the test reads out of screenshots beyond what every window check knows.</summary>
public sealed partial class FirstGameTests
{
    /// <summary>The pixels of the box around the colonist's hexagon and its neighbours, where campfires are planned.</summary>
    private const int PlanArea = PlanWidth * PlanHeight;

    private const int PlanLeft = 500, PlanTop = 250, PlanWidth = 300, PlanHeight = 220;

    /// <summary>Of the glass blue, more pixels than a glint of water shows, fewer than one planned campfire has.</summary>
    private const int PlanSeen = 500;

    /// <summary>Fewer dark pixels than a word has.</summary>
    private const int MinimumLabel = 20;

    /// <summary>Whether next to nothing has changed on the ground, the colonist included, between two pictures.</summary>
    private static bool IsStill(Picture before, Picture after) =>
        GroundIsStill(before, after) && ChangedPlanBox(before, after) * 100 < PlanArea;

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
}
