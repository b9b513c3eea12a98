namespace Tarvo.Engine;

/// <summary>
/// Walks a figure over the ground at height 0, which holds everywhere. Rays hit it; nothing blocks it.
/// </summary>
public sealed class CharacterMover : CapsuleCollider
{
    private const float Touching = 1e-4f;

    public CharacterMover() => (Radius, Height, Center) = (0.35f, 1.5f, new Vector3(0, 0.75f, 0));

    public bool IsGrounded => Owner.Position.Y <= Touching;

    public void Move(Vector3 offset)
    {
        var position = Owner.Position + offset;
        Owner.Position = position with { Y = MathF.Max(0, position.Y) };
    }
}
