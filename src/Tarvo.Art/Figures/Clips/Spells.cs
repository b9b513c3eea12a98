using static Tarvo.Art.Bones;
using static Tarvo.Art.Gait;

namespace Tarvo.Art;

/// <summary>Spells: a wind-up that the animator chains into its release, hand-rubbing and a blast all around.</summary>
internal static class Spells
{
    public static IEnumerable<Clip> All() =>
    [
        Named("搓咒语", loops: true)
            .Turn(ArmL, t => new Vector3(-70, -30 + 10 * Wave(t, 4), -30)).Turn(ArmR, t => new Vector3(-70, 30 - 10 * Wave(t, 4), 30))
            .Turn(HandL, t => new Vector3(0, 30 * Wave(t, 4), 0)).Turn(HandR, t => new Vector3(0, -30 * Wave(t, 4), 0))
            .Turn(Head, _ => new Vector3(12, 0, 0)),
        WindUp("咒攻1@准备", "咒攻1@发射", overhead: false),
        Release("咒攻1@发射", overhead: false),
        WindUp("咒攻2@准备", "咒攻2@发射", overhead: true),
        Release("咒攻2@发射", overhead: true),
        Named("AOE").Turn(ArmL, (0, Vector3.Zero), (0.4f, new(-170, 0, 30)), (0.55f, new(-30, 0, 60)), (1, Vector3.Zero))
            .Turn(ArmR, (0, Vector3.Zero), (0.4f, new(-170, 0, -30)), (0.55f, new(-30, 0, -60)), (1, Vector3.Zero))
            .Move(Hips, (0, Vector3.Zero), (0.4f, new(0, 0.05f, 0)), (0.55f, new(0, -0.08f, 0)), (1, Vector3.Zero)),
    ];

    private static Clip WindUp(string name, string release, bool overhead) => Named(name, next: release)
        .Turn(ArmR, (0, new(-10, 0, 0)), (1, overhead ? new(-175, 0, 0) : new(20, 0, -40)))
        .Turn(ArmL, (0, Vector3.Zero), (1, new(-60, 0, 20)))
        .Turn(Chest, (0, Vector3.Zero), (1, overhead ? new(-12, 0, 0) : new(0, -30, 0)))
        .Scale(HandR, t => Vector3.One * (1 + 0.15f * t * (1 + Wave(t, 6))));

    private static Clip Release(string name, bool overhead) => Named(name)
        .Turn(ArmR, (0, overhead ? new(-175, 0, 0) : new(20, 0, -40)), (0.2f, new(-95, 0, 0)), (1, new(-10, 0, 0)))
        .Turn(ArmL, (0, new(-60, 0, 20)), (1, Vector3.Zero))
        .Turn(Chest, (0, overhead ? new(-12, 0, 0) : new(0, -30, 0)), (0.2f, new(12, 15, 0)), (1, Vector3.Zero));
}
