/*
 * Draws contact sheet cells and a composed sheet, then judges them by their pixels instead of
 * comparing them with stored images. The constructor readies the shared stage, a scratch data
 * folder and the registered art and client resources that the drawing runs on; `Dispose` resets
 * the stage and removes the folder.
 */
using SkiaSharp;
using Tarvo.Art;
using Tarvo.Engine;
using test.ModelPreview;
using ZoBridge;
using ZoClient;

namespace Tarvo.DevTools.Tests;

/// <summary>The contact sheets, drawn by the engine's stand-in renderer.</summary>
[Collection(nameof(StageUsers))]
public sealed class ContactSheetTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarvo-sheets-").FullName;

    public ContactSheetTests()
    {
        Stage.Reset();
        AssetsLoader.PersistencePath = Directory.CreateDirectory(Path.Join(folder, "data")).FullName;
        GameArt.Register();
        ClientResources.Register();
        ModelPreviewTest.SetUpClient();
    }

    public void Dispose()
    {
        Stage.Reset();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A figure dressed in parts that are not there, or posed off the picture, would leave its cell empty.</summary>
    [Fact]
    public void Every_figure_gear_and_pose_cell_shows_something_and_the_clips_are_all_there()
    {
        var figures = ContactSheets.Creatures().Concat(ContactSheets.GearOnBody()).ToList();
        var poses = ContactSheets.Poses();

        Assert.Equal(Figures.Sizes.Count + 6, ContactSheets.Creatures().Count);
        // Three cells are expected per clip, so a clip missing from the poses shows up as a wrong
        // count.
        Assert.Equal(FigureClips.All.Count * 3, poses.Count);
        Assert.All(figures.Concat(poses), cell => Assert.True(Shows(cell.Picture), cell.Label + " is empty"));
    }

    [Fact]
    public void A_sheet_has_a_row_of_labelled_cards_for_each_row_of_cells()
    {
        var cells = Enumerable.Range(0, 5).Select(i => new SheetCell($"cell {i}", Picture.Painted(8, 8, canvas => canvas.Clear(SKColors.Red)))).ToList();

        // Five cells in four columns make two rows, the second holding one card. Height is only
        // bounded from below, because labels add to the two cell heights.
        var sheet = ContactSheets.Compose(cells, columns: 4);

        Assert.Equal(4 * ContactSheets.CellSize, sheet.Width);
        Assert.True(sheet.Height > 2 * ContactSheets.CellSize);
        Assert.Equal(SKColors.Red, sheet.GetPixel(ContactSheets.CellSize / 2, ContactSheets.CellSize / 2));
        // Samples the second column of the bottom row, where no fifth-cell picture may reach.
        Assert.NotEqual(SKColors.Red, sheet.GetPixel(ContactSheets.CellSize * 3 / 2, sheet.Height - ContactSheets.CellSize / 2));
    }

    private static bool Shows(Picture picture)
    {
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                // Only a fully opaque pixel counts, so a cell with nothing but translucent pixels
                // is reported as empty.
                if (picture.GetPixel(x, y).Alpha == byte.MaxValue)
                    return true;
            }
        }

        return false;
    }
}
