/*
 * Checks the immediate-mode GUI with a component that asks for a button and a picture again in
 * each `Frame` call. The driver plays pointer input, `Tool` counts the clicks reported to it, and
 * captured pixels show what was drawn.
 */
using System.Numerics;
using SkiaSharp;
using Tarvo.Engine.Ui;

namespace Tarvo.Engine.Tests;

public class DebugGuiTests : UiTest
{
    [Fact]
    public void A_button_counts_a_click_begun_and_ended_on_it_and_lasts_one_frame_like_its_pictures()
    {
        var tool = new SceneObject().Add<Tool>();
        // Pointer positions count up from the bottom, while the GUI's rectangles and the captured
        // pixels count down from the top: 35 down is the middle of the button, which spans 10 to
        // 60.
        var onButton = new Vector2(85, 720 - 35);
        Driver.Step();

        Driver.Click(onButton);
        var elsewhere = new Vector2(400, 300);
        Driver.Drag(onButton, elsewhere);
        Driver.Play(
            new InputEvent.PointerDown(elsewhere, PointerButton.Left),
            new InputEvent.PointerUp(onButton, PointerButton.Left));
        Driver.Click(new Vector2(85, 720 - 70));
        Driver.Click(onButton);
        // The first and last clicks count. The drag off the button, the press begun elsewhere and
        // the click 70 down, just below it, do not.
        Assert.Equal(2, tool.Clicks);

        var shown = UiSystem.Capture(Color.Black);
        Assert.Equal([SKColors.Red, SKColors.Black], [shown.GetPixel(210, 20), shown.GetPixel(210, 40)]);
        Assert.NotEqual(SKColors.Black, shown.GetPixel(20, 20));

        // Without `Frame` calls nothing asks for the picture again, so it is gone after one step.
        tool.IsEnabled = false;
        Driver.Step();
        Assert.Equal(SKColors.Black, UiSystem.Capture(Color.Black).GetPixel(210, 20));
    }

    private sealed class Tool : Component
    {
        private static readonly Picture Red = Picture.FromPixels(1, 1, [255, 0, 0, 255]);

        public int Clicks { get; private set; }

        protected override void Frame()
        {
            if (DebugGui.Button(10, 10, 150, 50, "Head"))
                Clicks++;
            DebugGui.Picture(Red, 200, 10, 20, 20);
        }
    }
}
