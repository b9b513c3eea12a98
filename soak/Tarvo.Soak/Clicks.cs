using Tarvo.ClientKit;
using Tarvo.Engine;
using ZoClient.UI.Panels;

namespace Tarvo.Soak;

/// <summary>
/// Random clicks, drags, wheel turns and keys over the play screen and whatever panels they open, in the whole
/// headless game against its own server. No exception may be logged, and every screen must lead back to play.
/// </summary>
internal static class Clicks
{
    private const int ActionsBetweenChecks = 250;
    private const int MostEscapes = 8;
    private const string ContinueKey = "继续游戏";

    private static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.P, Key.B, Key.M, Key.Escape, Key.Return, Key.Tab, Key.Space, Key.Slash,
        Key.Digit1, Key.Digit2, Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down,
    ];

    public static Result Run(int count)
    {
        var random = new Random(count);
        var faults = new List<string>();
        using var game = TestGame.InNewWorld(flatLand: false);
        game.Give("wood", 20);
        game.Give("stone", 20);
        var panels = new HashSet<string>();

        for (var done = 0; done < count; done++)
        {
            Act(game, random);
            if (game.CurrentPanel is { } panel)
                panels.Add(panel.Name);
            if (done % ActionsBetweenChecks != ActionsBetweenChecks - 1)
                continue;

            faults.AddRange(game.Errors.Distinct().Select(line => $"by {done + 1}: {line.Split('\n')[0]}"));
            game.ClearErrors();
            if (!BackToPlay(game))
                faults.Add($"by {done + 1}: {game.CurrentPanel?.Name} could not be left with {MostEscapes} escapes");
            if (done % 2000 == 1999)
                Console.WriteLine($"{done + 1} actions, {panels.Count} panels seen, {faults.Count} faults");
        }

        Console.WriteLine("Panels seen: " + string.Join(", ", panels.Order()));
        return new Result($"{count} actions, {panels.Count} kinds of panel seen", faults);
    }

    private static void Act(TestGame game, Random random)
    {
        var point = new Vector2(random.Next(Screen.Width), random.Next(Screen.Height));
        switch (random.Next(10))
        {
            case < 5:
                game.Ui.Click(point);
                break;
            case 5:
                game.Ui.Drag(point, new Vector2(random.Next(Screen.Width), random.Next(Screen.Height)));
                break;
            case 6:
                game.Ui.Wheel(point, random.Next(-3, 4));
                break;
            case 7:
                game.Ui.Type(random.Next(2) == 0 ? "12" : "ab");
                break;
            default:
                game.Ui.Press(Keys[random.Next(Keys.Length)]);
                break;
        }
    }

    /// <summary>Escape, pressed again and again, must lead back to the play screen, or out to the start screen.</summary>
    private static bool BackToPlay(TestGame game)
    {
        for (var escapes = 0; escapes <= MostEscapes; escapes++)
        {
            game.Step(8);
            if (game.CurrentPanel == typeof(DesktopPlayPanel))
                return true;
            if (game.CurrentPanel == typeof(StartPanel) && game.Ui.Shows(ContinueKey))
            {
                // By its caption key: the clicks may have switched the language. A sheet over it has to go first.
                try
                {
                    game.Ui.Click(ContinueKey);
                }
                catch (InvalidOperationException)
                {
                    game.Ui.Press(Key.Escape);
                    continue;
                }

                game.WaitForPanel<DesktopPlayPanel>();
                return true;
            }

            game.Ui.Press(Key.Escape);
        }

        return false;
    }
}
