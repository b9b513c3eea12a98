namespace Tarvo.Engine;

/// <summary>A corner of a mesh.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="Color">Its colour.</param>
/// <param name="Glow">From 0 to 1, how much it shines by itself: a fire, a charged blade.</param>
/// <param name="NightGlow">The same, but only after dusk: a window, a lamp.</param>
/// <param name="Uv">Its place in the material's picture, from (0, 0) at the bottom left.</param>
public readonly record struct Vertex(
    Vector3 Position, Color Color, float Glow = 0, float NightGlow = 0, Vector2 Uv = default);
