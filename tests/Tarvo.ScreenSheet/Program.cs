/*
 * Tours the screens once per language, saves each capture at full size and keeps it in memory,
 * then draws the kept pictures at half size on one sheet. The tour's callback fills shots and
 * order, and the sheet's measures come from order, so both tours must end before the layout is
 * worked out. Screens that were not reached are listed on the error output, and the exit code is
 * still 0.
 */
using SkiaSharp;
using Tarvo.ClientKit;
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using ZoServer.Data;

// Opens every panel and sheet in English and in Chinese, as the screen check does, and puts them side by side on one
// contact sheet, a pair to a row's half. Arguments: the sheet's file (by default docs/screenshots/screens.png) and a
// folder for the full-size screens (by default artifacts/screenshots/screens).
var root = FindRoot(AppContext.BaseDirectory);
var sheetPath = Path.GetFullPath(args.ElementAtOrDefault(0) ?? Path.Combine(root, "docs", "screenshots", "screens.png"));
var folder = Directory.CreateDirectory(
    args.ElementAtOrDefault(1) ?? Path.Combine(root, "artifacts", "screenshots", "screens")).FullName;

// Pictures by screen name, then by language code; order keeps the names as first reached, which
// sets their places on the sheet.
var shots = new Dictionary<string, Dictionary<string, Picture>>();
List<string> order = [];
foreach (var language in new[] { GlobalCfg.English, GlobalCfg.Chinese })
{
    var missed = ScreenTour.Run(language, (_, screen) =>
    {
        var picture = UiSystem.Capture(Color.Gray);
        File.WriteAllBytes(Path.Combine(folder, $"{screen.Replace(' ', '-')}-{Platform.Language}.png"), picture.EncodePng());
        if (!shots.TryGetValue(screen, out var pair))
        {
            shots[screen] = pair = [];
            order.Add(screen);
        }

        // The drawing below looks pictures up under "en" and "zh", so these keys have to match.
        pair[Platform.Language] = picture;
    });
    foreach (var line in missed)
        Console.Error.WriteLine($"Not reached: {line}");
}

const int Columns = 2, Scale = 2, Caption = 32, Gap = 8;
var (cellWidth, cellHeight) = (ScreenTour.Width / Scale, ScreenTour.Height / Scale);
var rowWidth = 2 * cellWidth + Gap;
// Rounds up, so that 5 screens in 2 columns get 3 rows.
var rows = (order.Count + Columns - 1) / Columns;
var width = Columns * rowWidth + (Columns + 1) * 3 * Gap;
var height = rows * (cellHeight + Caption + Gap) + Gap;
using var font = new SKFont(SKTypeface.Default, 20);
using var ink = new SKPaint { Color = new SKColor(0xEE, 0xF2, 0xF8), IsAntialias = true };
var sheet = Picture.Painted(width, height, canvas =>
{
    canvas.Clear(new SKColor(0x16, 0x1C, 0x28));
    for (var i = 0; i < order.Count; i++)
    {
        // Places fill from left to right, then down: i = 3 gives column 1, row 1. The integer
        // division must come before the multiplication.
        var x = 3 * Gap + i % Columns * (rowWidth + 3 * Gap);
        var y = Gap + i / Columns * (cellHeight + Caption + Gap);
        canvas.DrawText(order[i], x, y + Caption - 10, SKTextAlign.Left, font, ink);
        var side = 0;
        foreach (var language in new[] { "en", "zh" })
        {
            if (shots[order[i]].TryGetValue(language, out var picture))
            {
                var box = SKRect.Create(x + side * (cellWidth + Gap), y + Caption, cellWidth, cellHeight);
                canvas.DrawImage(picture.Image, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }

            // Counted even when a picture is missing, so Chinese stays in the right half beside an
            // empty left one.
            side++;
        }
    }
});
Directory.CreateDirectory(Path.GetDirectoryName(sheetPath)!);
File.WriteAllBytes(sheetPath, sheet.EncodePng());
Console.WriteLine($"{order.Count} screens in {sheetPath}; each at full size in {folder}");
return 0;

// Climbs until a folder holds ".git", as a folder or a file. The trailing separator is trimmed
// first, or GetDirectoryName would answer the same folder again; at the top of the disk it gives
// null, which ends the search with the exception.
static string FindRoot(string from) =>
    Directory.Exists(Path.Combine(from, ".git")) || File.Exists(Path.Combine(from, ".git"))
        ? from
        : FindRoot(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(from))
            ?? throw new InvalidOperationException("Not inside the project's folder."));
