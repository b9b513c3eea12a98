namespace ZoClient.Display;

/// <summary>Fires projectiles from a weapon; each one that reaches its target reports the hit.</summary>
public abstract partial class AbsArrowShooter : Component
{
}
