namespace Tarvo.Engine.Trial;

/// <summary>Writes one line to the standard output for each thing that reaches the world.</summary>
public sealed class Reporter : Component
{
    private (int Width, int Height) size;

    public static void Say(string line) => Console.Out.WriteLine(line);

    protected override void Started() => Platform.QuitRequested += () =>
    {
        Say("quit requested");
        Platform.Quit();
    };

    protected override void Frame()
    {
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
