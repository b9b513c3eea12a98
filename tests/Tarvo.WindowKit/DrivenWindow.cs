using System.Text;
using Tarvo.Engine;

namespace Tarvo.WindowKit;

/// <summary>A real window under real input. Positions are its pixels from the top left, as in a screenshot.</summary>
public sealed class DrivenWindow : IDisposable
{
    private const int WheelUp = 4;
    private const int WheelDown = 5;
    private const int DragSteps = 4;

    private readonly VirtualScreen screen;
    private string id = "";

    internal DrivenWindow(VirtualScreen screen, RunningProgram program, string title)
    {
        this.screen = screen;
        Program = program;
        program.WaitUntil("the window", () => (id = Find(title)).Length > 0);

        // With no window manager, nobody else does this.
        Send("windowmove", id, 0, 0, "windowfocus", id);
    }

    public RunningProgram Program { get; }

    public void WaitUntil(string what, Func<bool> condition) => Program.WaitUntil(what, condition);

    public void MoveTo(int x, int y) => Send("mousemove", "--window", id, x, y);

    /// <summary>Presses and releases with no time between, so that both fall into one frame.</summary>
    public void Click(int x, int y, PointerButton button = PointerButton.Left, int times = 1)
    {
        MoveTo(x, y);
        Send("click", "--repeat", times, "--delay", 1, NumberOf(button));
    }

    public void Drag(int fromX, int fromY, int toX, int toY, PointerButton button = PointerButton.Left)
    {
        MoveTo(fromX, fromY);
        Send("mousedown", NumberOf(button));
        for (var step = 1; step <= DragSteps; step++)
            MoveTo(fromX + (toX - fromX) * step / DragSteps, fromY + (toY - fromY) * step / DragSteps);
        Send("mouseup", NumberOf(button));
    }

    /// <summary>Positive notches turn the wheel away from the user.</summary>
    public void Wheel(int x, int y, int notches)
    {
        MoveTo(x, y);
        Send("click", "--repeat", Math.Abs(notches), "--delay", 1, notches > 0 ? WheelUp : WheelDown);
    }

    public void Type(string text) => Send("type", "--", text);

    /// <summary>Keys go by their X names: "Escape", "Return", "w", "ctrl+a".</summary>
    public void Press(string key) => Send("key", key);

    public void Hold(string key) => Send("keydown", key);

    public void Release(string key) => Send("keyup", key);

    public void Resize(int width, int height) => Send("windowsize", id, width, height);

    /// <summary>Asks the window to close, as a click on the close button of its frame does.</summary>
    public void Close() => CloseRequest.Send(screen.Display, ulong.Parse(id, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Destroys the window from outside, as another program on the desktop could.</summary>
    public void Destroy() => Send("windowclose", id);

    public Picture Screenshot() => WindowDump.Read(screen.Run("xwd", "-silent", "-id", id));

    /// <summary>Takes screenshots until one shows what is expected.</summary>
    public Picture WaitForPicture(string what, Func<Picture, bool> shows)
    {
        var picture = Screenshot();
        WaitUntil(what, () => shows(picture) || shows(picture = Screenshot()));
        return picture;
    }

    public void Dispose() => Program.Dispose();

    /// <summary>A window that closes while the search walks the tree fails it, as a program's first windows may.</summary>
    private string Find(string title)
    {
        try
        {
            return Send("search", "--onlyvisible", "--name", $"^{title}$");
        }
        catch (InvalidOperationException gone) when (gone.Message.Contains("BadWindow", StringComparison.Ordinal))
        {
            return "";
        }
    }

    private static int NumberOf(PointerButton button) => button switch
    {
        PointerButton.Left => 1,
        PointerButton.Middle => 2,
        _ => 3,
    };

    private string Send(params object[] command) => Encoding.UTF8.GetString(screen.Run("xdotool", command)).Trim();
}
