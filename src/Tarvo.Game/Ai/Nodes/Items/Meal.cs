namespace ZoServer.Ai;

/// <summary>An amount of a survival prop that an entity lacks, and the place where its team keeps some.</summary>
internal readonly record struct Meal(string Tag, float Amount, ZoPoi Source)
{
    /// <summary>Food before water before medicine, passing over whatever the team has none of.</summary>
    public static Meal? Find(IEntityNode node, Entity entity)
    {
        var (food, water, health) = PlayerSurvivalLogic.GetSurvivalLacked(entity);
        return Find(node, nameof(SurvivalProp.Food), food)
            ?? Find(node, nameof(SurvivalProp.Water), water)
            ?? Find(node, nameof(SurvivalProp.Health), health);
    }

    private static Meal? Find(IEntityNode node, string tag, float lack) =>
        lack > 0 && node.GetLackedTagPoi(tag) is { } source ? new Meal(tag, lack, source) : null;
}
