/*
 * Plays raw key and pointer events into the marking panel and checks which ground units stay
 * selected. A key counts as held from its KeyDown to its KeyUp, across calls to Play.
 */
namespace Tarvo.Client.Tests.Panels;

/// <summary>The developer's marking tool: P opens it, Z paints marks on the ground, C erases them.</summary>
public sealed class EditorToolTests : IDisposable
{
    private readonly TestGame game = JourneyScreens.InNewWorld();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Z_paints_and_C_erases_and_C_wins_when_both_go_down_together()
    {
        game.Ui.Press(Key.P);
        var panel = game.WaitForPanel<EditorToolPanel>();
        var (a, b) = (game.UnitNearby(1, 1), game.UnitNearby(-1, 2));

        game.Ui.Play(new InputEvent.KeyDown(Key.Z), new InputEvent.KeyDown(Key.C), Over(a));
        Assert.Empty(panel.SelectedUnits);
        game.Ui.Play(new InputEvent.KeyUp(Key.C), new InputEvent.KeyUp(Key.Z));

        game.Ui.Play(new InputEvent.KeyDown(Key.Z), Over(a));
        game.Ui.Play(Over(b));
        game.Ui.Play(Over(b));
        // A set ignores repeats, so the second pass over b is really judged by the last check,
        // which allows b only once.
        Assert.True(panel.SelectedUnits.ToHashSet().SetEquals([a, b]));

        // Z is up before the pointer returns to a, and C is up before it reaches b, so a is erased
        // and b is left alone.
        game.Ui.Play(new InputEvent.KeyUp(Key.Z), Over(a));
        game.Ui.Play(new InputEvent.KeyDown(Key.C), Over(a));
        game.Ui.Play(new InputEvent.KeyUp(Key.C), Over(b));
        Assert.Equal([b], panel.SelectedUnits);
    }

    private InputEvent.PointerMove Over(Int2 unit) => new(game.ScreenPointOf(TestServer.CenterOf(unit)));
}
