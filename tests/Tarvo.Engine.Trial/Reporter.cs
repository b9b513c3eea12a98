namespace Tarvo.Engine.Trial;

/// <summary>Writes one line to the standard output for each thing that reaches the world.</summary>
public sealed class Reporter : Component
{
    private (int Width, int Height) size;
    private int typingFrames;

    public static TextWriter Output { get; set; } = Console.Out;

    public static void Say(string line) => Output.WriteLine(line);

    protected override void Started() => Platform.QuitRequested += () =>
    {
        Say("quit requested");
        Platform.Quit();
    };

    /// <summary>Late, so that the panel has said where its controls are by the time a new size is told.</summary>
    protected override void LateFrame()
    {
        // A frame late on purpose: the window only starts taking text after the frame in which a field got the focus.
        typingFrames = Input.FocusedField is null ? 0 : typingFrames + 1;
        if (typingFrames == 2)
            Say("typing");
        if (size != (Screen.Width, Screen.Height))
            Say($"size {size = (Screen.Width, Screen.Height)}");
        if (Input.Tap is { } tap)
            Say($"tap {tap.X:0} {tap.Y:0}");
        if (Input.WorldDrag != default)
            Say("left drag");
        if (Input.RightDrag != default)
            Say("right drag");
        if (Input.Wheel != 0)
            Say(Input.Wheel > 0 ? "wheel up" : "wheel down");
        foreach (var key in Enum.GetValues<Key>().Where(Input.WentDown))
            Say($"key {key}");
    }
}
