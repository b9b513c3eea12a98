/*
 * Gives UI tests a canvas, a driver and helpers to show a node and to check its rectangle. Stage,
 * screen size and translation are static, so `Dispose` puts back what a test may have changed, or
 * it would leak into the next one.
 */
using System.Numerics;
using Tarvo.Engine.Ui;

namespace Tarvo.Engine.Tests;

/// <summary>An empty canvas on a fresh stage of the design size, with a driver for it.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest()
    {
        Stage.Reset();
        Canvas = UiCanvas.Create();
    }

    protected UiCanvas Canvas { get; }

    protected UiDriver Driver { get; } = new();

    public void Dispose()
    {
        Stage.Reset();
        Screen.Resize((int)Screen.DesignSize.X, (int)Screen.DesignSize.Y);
        Captions.Translate = key => key;
        GC.SuppressFinalize(this);
    }

    protected static void AssertRect(Node node, float left, float bottom, float width, float height)
    {
        var rect = node.ScreenRect;
        // Rounded to whole pixels, so small errors of floating point do not fail a test.
        var actual = Vector4.Round(new Vector4(rect.Min, rect.Size.X, rect.Size.Y));
        Assert.Equal(new Vector4(left, bottom, width, height), actual);
    }

    protected T Show<T>(T node) where T : Node
    {
        Canvas.Add(node);
        // Layout happens in the step, so the node's size and place can be read once this returns.
        Driver.Step();
        return node;
    }
}
