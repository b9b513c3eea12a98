namespace ZoServer.Ai;

/// <summary>A task that shows its entity at work and afterwards puts back the pose it found.</summary>
public interface IEffectEntityTask
{
    string? BeforeWeapon { get; set; }

    AnimState BeforeAnim { get; set; }
}
