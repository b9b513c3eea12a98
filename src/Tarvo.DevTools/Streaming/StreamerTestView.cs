using System.Numerics;
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using ZoBackend.ZoBridge;
using static Tarvo.Engine.Ui.Widgets;
using EngineColor = Tarvo.Engine.Color;

namespace Tarvo.DevTools;

/// <summary>
/// Shows the streamer test over a scene: a dot on every cell it holds, the trace point in red, its counters, and a
/// field for the console commands.
/// </summary>
public sealed class StreamerTestView : Component
{
    private const int DotSize = 3;

    public static readonly EngineColor Loaded = new(0, 1, 0, 1);
    public static readonly EngineColor Trace = new(1, 0, 0, 1);

    public StreamerTest test = new();
    public Dictionary<EngineColor, Picture> textures = [];
    public Label? stats;
    public TextField? input;

    protected override void Created()
    {
        EngineColor[] colors =
        [
            Loaded, new(0, 0, 1, 1), new(0, 0, 0, 1), new(1, 1, 1, 1), new(1, 0.92156863f, 0.015686275f, 1),
            new(0, 1, 1, 1), Trace,
        ];
        foreach (var color in colors)
            textures[color] = Picture.Painted(DotSize, DotSize, canvas => canvas.Clear(Skia(color)));
    }

    /// <summary>Opens the view with its camera over the window's centre.</summary>
    public static StreamerTestView Open()
    {
        new SceneObject("Sky").Add<Sky>();
        new SceneObject("Camera").At(0, 55, -32).Add<Camera>().Owner.LookAt(Vector3.Zero);
        var view = new SceneObject("StreamerTest").Add<StreamerTestView>();
        UiCanvas.Create().Add(Column(Gap.Normal,
                Card(view.stats = Label()).Width(240),
                (view.input = TextField("/xy 5 5 10")).Width(240))
            .Pin(Anchor.TopRight));
        return view;
    }

    protected override void Started()
    {
        test.Reset(20);
        input?.Submitted += text => test.OnConsole(text);
    }

    protected override void Frame()
    {
        test.Frame();
        stats?.Text = test.stats;
        foreach (var key in test.m_Grid.Keys)
            DrawPoint(StreamerTest.Unpack(key), Loaded);
        DrawPoint(test.m_TracePoint, Trace);
    }

    private static SkiaSharp.SKColor Skia(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new SkiaSharp.SKColor(r, g, b, a);
    }

    /// <summary>Cells lie on a square grid of spacing 1; nothing is drawn behind the camera.</summary>
    public void DrawPoint(Int2 unit, EngineColor color)
    {
        if (Camera.Main is not { } camera)
            return;

        var screen = camera.ToScreen(new Vector3(unit.x + 0.5f, 0, unit.y + 0.5f));
        if (screen.Z < 0)
            return;

        var texture = textures.GetValueOrDefault(color) ?? textures[Trace];
        DebugGui.Picture(texture, screen.X, Screen.Height - screen.Y, texture.Width, texture.Height);
    }
}
