/*
 * Turns the generic properties of an effect into a ZoArrowData and hands it to a shooter component
 * on the source entity's display. Play returns without a shot as soon as a step fails, and the
 * shooter that it finds does the rest. Test packs its own data with ToProps and goes through the
 * same Play.
 */
namespace ZoClient.Effects;

/// <summary>Fires a shot that the server announced from its shooter's weapon, or swings the shooter's fist.</summary>
public sealed class ArrowEffectPlayer : IEffectPlayer
{
    public const string Id = "Arrow";

    private const float TestSpeed = 10;
    /// <summary>
    /// AbsZoArrow counts 20 frames to the second, so 100 frames let the projectile live for 5
    /// seconds.
    /// </summary>
    private const int TestFrames = 100;

    public string GetEffectId() => Id;

    public void Play(GeneralProps props)
    {
        if (!ZoArrowData.TryFromProps(props, out var arrow))
        {
            ZoEngineLogger.LogErrorEnqueue("ArrowEffectPlayer Cannot Get ArrowData From Props");
            return;
        }

        if (!IEffectPlayerExt.CheckItemTransformInit(arrow.SrcUuid))
            return;

        if (Shown.Entity(arrow.SrcUuid) is null || Shown.Object(arrow.SrcUuid)?.Get<EntityDisplay>() is not { } display)
        {
            ZoEngineLogger.LogErrorEnqueue("ArrowEffectPlayer Cannot Get Entity From Props");
            return;
        }

        // The fallback serves both an entity with no weapon object and a weapon that has no
        // shooter among its children.
        var shooter = display.GetWeaponTsf()?.GetInChildren<AbsArrowShooter>() ?? display.defaultMeleeShooter.OrNull();
        if (shooter is null)
            ZoEngineLogger.LogErrorEnqueue("There Is No ShooterComp To Play ArrowEffect");
        else
            shooter.Shoot(arrow);
    }

    /// <summary>The colonist shoots at itself, which hurts nobody.</summary>
    public void Test(string cmdText)
    {
        if (RoomClient.FindBindEntity() is not { } colonist || !IEffectPlayerExt.CheckItemTransformInit(colonist.uuid))
            return;

        Play(new ZoArrowData
        {
            ArrowUuid = Guid.NewGuid().ToString(),
            Speed = TestSpeed,
            StartFrame = 0,
            ValidDuration = TestFrames,
            SrcUuid = colonist.uuid,
            DstUuid = colonist.uuid,
        }.ToProps());
    }
}
