/*
 * Maps a biome type to the generator that ChunkCreator asks for a structure; a cell whose type has
 * no entry gets none.
 */
namespace ZoServer.Simulation;

/// <summary>The structure generators, by biome type.</summary>
public sealed class StructureGeneratorMgr
{
    private readonly Dictionary<string, IStructureGenerator> _generators = [];

    private StructureGeneratorMgr() => RegisterBuiltIn();

    public static StructureGeneratorMgr Instance { get; } = new();

    public IReadOnlyDictionary<string, IStructureGenerator> Generators => _generators;

    /// <summary>
    /// A later generator for the same type replaces the earlier one.
    /// </summary>
    public void Register(IStructureGenerator generator) => _generators[generator.GetStructureType()] = generator;

    public void RegisterBuiltIn() => Register(new VillageStructureGenerator());
}
