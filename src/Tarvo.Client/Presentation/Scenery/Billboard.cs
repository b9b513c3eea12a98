namespace ZoClient.Display;

/// <summary>Turns an object's back straight towards the main camera, which shows a quad's picture.</summary>
public sealed class Billboard : Component
{
    protected override void LateFrame()
    {
        if (Camera.Main?.Owner is { } eye && eye.Position != Owner.Position)
            Owner.Rotation = Rotations.Look(Owner.Position - eye.Position, eye.Up);
    }
}
