/*
 * Turns the tags of a consumed item into changes of the eater's survival props. The base class
 * checks the request and takes the items, then Apply feeds the user and may queue the eating
 * animation. Feed gathers the changes of all given tags into a single message.
 */
namespace ZoServer.Rules;

/// <summary>Eating and drinking.</summary>
public sealed class EatUsageRunner() : AbsItemUsageRunner(UsageTags.Eat)
{
    internal static readonly (string Tag, SurvivalProp Prop)[] EatItemTags =
    [
        (nameof(SurvivalProp.Water), SurvivalProp.Water),
        (nameof(SurvivalProp.Food), SurvivalProp.Food),
        (nameof(SurvivalProp.Health), SurvivalProp.Health),
        (nameof(SurvivalProp.Blood), SurvivalProp.Blood),
    ];

    /// <summary>Tags that change a prop without making the item count as a source of it.</summary>
    private static readonly (string Tag, SurvivalProp Prop)[] BadEatTag =
        [("BadWater", SurvivalProp.Water), ("BadFood", SurvivalProp.Food)];

    public static IEnumerable<(string Tag, SurvivalProp Prop)> GetEatTags() => EatItemTags.Concat(BadEatTag);

    internal static void Feed(Entity eater, ItemUse use, IEnumerable<(string Tag, SurvivalProp Prop)> tags)
    {
        var change = new ToAnyChangeProp { EntityUuid = eater.uuid, Src = PropChangeSource.Eat };
        foreach (var (tag, prop) in tags)
        {
            // The cast cuts toward zero after multiplying: half an item with a tag of 15 gives 7,
            // and a product below 1 changes nothing.
            var delta = (int)(use.Count * use.Item.AsTagCount(tag));
            if (delta == 0)
                continue;

            // Must be read before ChangeProp, as the reported delta is the difference between the
            // two values rather than the tag's own figure.
            var before = eater.GetProp(prop);
            change.Props[prop] = eater.ChangeProp(prop, delta);
            change.DeltaProps[prop] = change.Props[prop] - before;
        }

        use.Ctx.DataActor.ProcessPropChange(change);
        use.ShowItemOver(eater);
    }

    /// <summary>
    /// The count asked for is both taken from the stack and multiplied with the tags, so three
    /// items with 10 food ask for +30.
    /// </summary>
    protected override float CountUsed(float asked) => asked;

    protected override void Apply(ItemUse use)
    {
        Feed(use.User, use, GetEatTags());
        var builder = TaskCmdBuilderMgr.Instance.GetBuilder<string>(ZoCommandType.STAND_EAT_ANIM);
        // A user who is busy or has no behaviour tree is fed all the same, just without the
        // animation.
        if (use.User is { State: AnimState.idle, BehaviourTree: { } tree }
            && builder?.BuildCmd(use.User.uuid) is { } eat)
            tree.AddTempTaskCmd(eat, true);
    }
}
