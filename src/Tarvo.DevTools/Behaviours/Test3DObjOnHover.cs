using Tarvo.Engine;

namespace Tarvo.DevTools;

/// <summary>Writes "Tap" for a tap on the world, and "Enter" and "Exit" as a held pointer crosses the object.</summary>
public sealed class Test3DObjOnHover : Component
{
    private bool isOver;

    /// <summary>Where the lines go; the engine's log unless a caller listens itself.</summary>
    public static Action<string> Write { get; set; } = EngineLog.Info;

    protected override void Frame()
    {
        if (Input.Tap is { } tap && !Input.IsOverUi(tap))
            Write("Tap");

        var isNowOver = Camera.Main is { } camera
            && Rays.Cast(camera.ScreenRay(Input.PointerPosition))?.Collider.Owner.IsWithin(Owner) == true;
        if (isNowOver == isOver)
            return;

        isOver = isNowOver;
        if (Input.IsHeld(PointerButton.Left) && !Input.IsPointerOverUi)
            Write(isOver ? "Enter" : "Exit");
    }
}
