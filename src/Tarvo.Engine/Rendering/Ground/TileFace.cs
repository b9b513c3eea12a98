namespace Tarvo.Engine;

/// <summary>
/// The flat top of a ground tile, a hexagon one unit across: the outdoor view paints all of them as one sheet, which
/// a software renderer draws far faster than thousands of small meshes. Whatever stands on the tile stays a mesh.
/// </summary>
/// <param name="Color">The colour of the whole hexagon.</param>
/// <param name="Inset">A smaller hexagon of another colour in its middle, with the distance from its centre to its corners.</param>
/// <param name="Rest">What the tile's mesh holds besides the hexagons; null when nothing.</param>
public sealed record TileFace(Color Color, (Color Color, float Radius)? Inset = null, Mesh? Rest = null);
