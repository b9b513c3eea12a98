namespace ZoServer.Rules;

/// <summary>One checked use of an item, with the things that uses have in common.</summary>
public sealed record ItemUse(ZoServerCtx Ctx, Entity User, ItemStack Stack, ZoItem Item, float Count)
{
    internal const string GreenWave = "#00FF7F";
    internal const string WhiteWave = "#ffffff";

    private const float DefaultRange = 5;

    public float Range => Item.AsTagCount(UsageTags.MultiRange) is not 0 and var range ? range : DefaultRange;

    /// <summary>Everyone of the user's faction in range, the user too.</summary>
    public List<Entity> Friends() => [.. Around().Where(other => other.GetFaction() == User.GetFaction())];

    public List<Entity> Enemies() => [.. Around().Where(User.HasEnemy)];

    public void PlayWave(string colour, float radius) =>
        Ctx.DataActor.SendEntityEffect(
            User, "Wave", new GeneralProps { strings = [colour], vectors = [User.position], floats = [radius] });

    /// <summary>Floats the item's picture above an entity.</summary>
    public void ShowItemOver(Entity entity) =>
        Ctx.DataActor.SendGlobalEffectMsg(
            entity.uuid, new GeneralProps { strings = [Item.PreviewPath ?? "", entity.uuid] }, "FloatImage",
            User.position, MapItemType.Entity);

    private IEnumerable<Entity> Around() => Ctx.DataMgr.AroundEntityEnumerator(User.position, Range);
}
