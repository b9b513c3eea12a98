/*
 * Lays a canvas of faulty and of allowed widgets over the start screen and checks what
 * ScreenFaults.Find reports of them. The start screen has to be free of faults first, so that
 * those found later can only come from the canvas. Widgets are named because a fault line gives
 * the path of names down to its widget.
 */
using static Tarvo.Engine.Ui.Widgets;

namespace Tarvo.Client.Tests.Ui;

/// <summary>The judge of the screen check, on a canvas of faults laid over the start screen, which has none.</summary>
public sealed class ScreenFaultsTests : IDisposable
{
    private readonly TestGame game = TestGame.AtStartPanel();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_kind_of_fault_is_named_and_what_the_rules_allow_is_not()
    {
        Assert.Empty(ScreenFaults.Find());

        var canvas = UiCanvas.Create("Faults");
        canvas.Add(Column(
            Label().Saying("tiny").FontSize(12).Named("Tiny"),
            Label().Saying("almost").FontSize(13.5f).Named("Almost"),
            Label().Saying("Wood<size=50%>(Item)</size>").FontSize(Theme.PageText).Named("Page"),
            Label("no_such_text").Named("Raw"),
            Label().Saying("一二三").Named("Untranslated"),
            Button().Named("Mute"),
            Button().Named("Named").Hint("关闭")).Pin(Anchor.TopRight, 40));
        // Both labels have the same anchor and offset, so their letters meet, and the fault is
        // told of the one drawn later.
        canvas.Add(Label().Saying("under").Named("Under").Pin(Anchor.BottomRight, 200));
        canvas.Add(Label().Saying("over").Named("Over").Pin(Anchor.BottomRight, 200));
        // The card is drawn after this label and before the next one at the same place, so the two
        // texts are not counted as overlapping.
        canvas.Add(Label().Saying("hidden").Named("Hidden").Pin(Anchor.Bottom, 100));
        canvas.Add(Box(Theme.Card).Size(200, 80).Pin(Anchor.Bottom, 80));
        canvas.Add(Label().Saying("cover").Named("OnCover").Pin(Anchor.Bottom, 100));
        // The negative offset pushes the button past the right edge, which gives two faults: one
        // for the button and one for its cut caption.
        canvas.Add(Button("确定").Named("Outside").Pin(Anchor.Right, -30));
        game.Step();

        var faults = ScreenFaults.Find();
        Assert.Contains(faults, fault => fault.Contains("Tiny draws 'tiny' at 12 px", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.Contains("Almost draws 'almost' at 13.5 px", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.Contains("Raw shows the text key 'no_such_text'", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.Contains("Untranslated shows the text key '一二三'", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.Contains("Mute says nothing", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.Contains("Over draws 'over' over 'under'", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.Contains("Outside reaches out of the window", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.Contains("Outside/Label has 'Confirm' cut by the edge", StringComparison.Ordinal));
        Assert.DoesNotContain(faults, fault => fault.Contains("Page", StringComparison.Ordinal));
        Assert.DoesNotContain(faults, fault => fault.Contains("Named", StringComparison.Ordinal));
        Assert.DoesNotContain(faults, fault => fault.Contains("'hidden'", StringComparison.Ordinal));
        // Tiny, Almost, Raw, Untranslated, Mute and Over give one fault each and Outside two, so a
        // ninth line would be a false alarm.
        Assert.Equal(8, faults.Count);
    }
}
