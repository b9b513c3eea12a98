/*
 * Seats one hireable villager before the door of a house, then sets the progress to 1 so that
 * Update stops trying. There is no timer: while no seat is found, the search runs again in the
 * next update. The villager's looks come from two draws, one for the face from his own template
 * choices and one for the clothes from a fixed village list.
 */
namespace ZoServer.Rules;

/// <summary>A village house: it brings one villager, who can be hired.</summary>
public sealed class NormalRoomRunner() : AbsMachineRunner<NormalRoomRunner>(Template)
{
    public const string Template = "BiomesPrefab/Village/normal_room";

    private const int SeatTries = 30;

    /// <summary>
    /// These parts alone are taken from the villager's template; chest, legs and feet come from
    /// VillageClothes instead.
    /// </summary>
    private static readonly ZoBodyPart[] randomParts =
    [
        ZoBodyPart.Hair, ZoBodyPart.Eyebrow, ZoBodyPart.Eye, ZoBodyPart.Ear, ZoBodyPart.Nose, ZoBodyPart.Mouth,
        ZoBodyPart.FaceHair,
    ];

    private static readonly Dictionary<string, List<string>> VillageClothes = new()
    {
        [nameof(ZoBodyPart.Chest)] =
            ["BodyPart/Chest/Chest_2", "BodyPart/Chest/Chest_3", "BodyPart/Chest/Chest_7", "BodyPart/Chest/Chest_0"],
        [nameof(ZoBodyPart.Leg)] =
            ["BodyPart/Leg/Leg_2", "BodyPart/Leg/Leg_3", "BodyPart/Leg/Leg_7", "BodyPart/Leg/Leg_0"],
        [nameof(ZoBodyPart.Foot)] = ["BodyPart/Foot/Foot_2", "BodyPart/Foot/Foot_3", "BodyPart/Foot/Foot_6"],
    };

    public override void Update(MachineRunCtx ctx)
    {
        if (ctx.Machine.Progress < 1 && ctx.TryFindFrontSeat(SeatTries, out var seat))
            BringVillager(ctx, seat);
    }

    private static void BringVillager(MachineRunCtx ctx, Int2 seat)
    {
        ctx.Spawn("player", HomeSpawns.PeacefulTree, seat, ctx.Item.GetForward(), villager =>
        {
            villager.Name = ZoTools.RandomName(seat.ToInt, GlobalCfg.Language);
            villager.State = AnimState.sit_ground;
            villager.ChatTemplates = ["HireChat"];
            villager.Faction = ctx.OwnFaction();
            // Points from the house to the villager, whereas the facing passed to Spawn is the
            // house's own forward. Its length is their distance, not 1.
            villager.Forward = villager.position - ctx.Item.GetPos();
            villager.SetRandomBody(FaceChoices(villager));
            villager.SetRandomBody(VillageClothes);
        });

        // The villager is not listed as an operator: once hired it has nothing more to do with the house.
        ctx.Machine.Progress = 1;
        ctx.DataMgr.MarkChanged(ctx.Item);
    }

    /// <summary>
    /// Keeps the choices whose key is the text of a part in randomParts; without public props or
    /// choices the result is empty.
    /// </summary>
    private static Dictionary<string, List<string>> FaceChoices(Entity villager) =>
        (villager.GetPublicProps()?.RandomBodyParts ?? [])
            .IntersectBy(randomParts.Select(part => part.ToStr()), choices => choices.Key)
            .ToDictionary();
}
