/*
 * Looks up tree builders by the name each one reports, starting with the player and raider
 * builders.
 */
namespace ZoServer.Ai;

/// <summary>The tree templates by name.</summary>
public sealed class EntityTreeMgr
{
    private readonly Dictionary<string, IEntityTreeBuilder> builders = [];

    public EntityTreeMgr()
    {
        Register(new PlayerTreeBuilder());
        Register(new RaiderTreeBuilder());
    }

    public static EntityTreeMgr Instance { get; } = new();

    /// <summary>
    /// A later builder with the same name replaces the earlier one.
    /// </summary>
    public void Register(IEntityTreeBuilder builder) => builders[builder.GetTemplateName()] = builder;

    public IEntityTreeBuilder? GetBuilder(string? name) => name is null ? null : builders.GetValueOrDefault(name);
}
