/*
 * Opens a pond's panel at two window sizes in both languages, clicks a product cell and compares
 * the screen rectangles of the information page and of the controls that must stay reachable. The
 * window is resized before the panel opens, so the panel is laid out for the size under test.
 */
using Tarvo.Client.Tests.Panels;
using ZoClient.UI.SharedComp;

namespace Tarvo.Client.Tests.Interaction;

/// <summary>
/// A cell's page over a machine's sheet, in either language and on a small and a large screen, leaves the sheet's
/// cross and count buttons in reach; the shots are kept for a look.
/// </summary>
public sealed class MachinePageLayoutTests
{
    private const string Pond = "BiomesPrefab/Normal/pond";

    public static TheoryData<string, int, int> MachinePageWindows() =>
        LayoutWindows.InBothLanguages((1280, 720), (1920, 1080));

    [Theory]
    [MemberData(nameof(MachinePageWindows))]
    public void A_cells_page_leaves_the_sheets_cross_and_count_buttons_free(string language, int width, int height)
    {
        using var game = new TestGame(language);
        game.Enter(game.NewWorld(TestWorlds.Name));
        Screen.Resize(width, height);
        var pond = game.Place(Pond, game.UnitNearby(-2, 0));
        game.Give(pond, "water", 3);
        game.Shown(pond.uuid).Get<AbsCanBeSelected>()!.SwitchSelect();
        game.Open<PlaceItemPanel>();
        game.Tick();
        var panel = UIManager.instance.GetCurrentPanel<PlaceItemPanel>()!.Owner.GetInChildren<MachinePanel>()!;

        // Index and owner together pick the pond's own output cell, where the water was put.
        game.Ui.Click(panel.Owner.GetAllInChildren<ItemStackView>().First(cell =>
            cell.StackDesc.BackpackDesc.Index == BackpackDesc.OutputIndex && cell.StackDesc.BackpackDesc.OwnerUuid == pond.uuid));
        game.Run(1);

        Assert.True(UIManager.instance.TryGetInfoPageRect(out var page));
        game.Ui.SaveScreenshot(Screenshots.PathOf($"machine-page-{language}-{width}x{height}.png"));
        var sheet = panel.Owner.GetInParents<Sheet>()!;
        Assert.All(
            [sheet.CloseButton, .. panel.Owner.GetAllInChildren<CountAdjuster>().Select(adjuster => adjuster.Node())],
            control => Assert.False(Overlap(page.ScreenRect, control.ScreenRect), control.Owner.Name));
        // Keeping clear of the controls by shrinking is no answer: at 720 high the page must
        // exceed 360.
        Assert.True(page.ScreenRect.Size.Y > Screen.Height / 2f, $"The page is {page.ScreenRect.Size.Y} high.");
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x 100 and one starting there are apart.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
