/*
 * Turns the press, release and click of one button into a range ring and a melee order for the
 * bound colonist. ShowRange and HideRange address the same ring by the colonist's uuid together
 * with AttackRangeRing, so both must pass the same pair. Swing only describes the order, and the
 * factory for MELEE_ATTACK carries it out.
 */
namespace ZoClient.Interaction;

/// <summary>
/// The colonist's melee button: held, it rings the colonist's reach on the ground; clicked, it orders one swing.
/// </summary>
[Requires(typeof(ZoButton))]
public sealed class AttackButton : ClientComponent
{
    public const string AttackRangeRing = "AttackRangeRing";
    public const string RingColor = "#ffaaaa";
    public const string RingEffect = "Ring";

    private ZoButton btn = null!;

    /// <summary>For the play screen's lower right corner.</summary>
    public static AttackButton Create() =>
        PrimaryButton("攻击").As<ZoButton>().Owner.Add(new AttackButton());

    protected override void Created()
    {
        btn = Owner.GetOrAdd<ZoButton>();
        btn.OnButtonPressed = _ => ShowRange();
        btn.OnButtonReleased = _ => HideRange();
        btn.OnButtonClicked = _ => Swing();
    }

    private static void ShowRange()
    {
        if (RoomClient.UserRef is not { IsFreeCamera: false } || GlobalEffectMgr.Instance.GetPlayer(RingEffect) is not { } ring
            || RoomClient.FindBindEntity() is not { } colonist)
            return;

        // The flag in bools switches the ring on here and off in HideRange; the float is the
        // colonist's current attack range.
        ring.Play(new GeneralProps
        {
            strings = [colonist.uuid, AttackRangeRing, RingColor],
            bools = [true],
            floats = [colonist.GetAttackRange()],
        });
    }

    /// <summary>
    /// Needs only the bound uuid, so the ring still goes away if the player entered the free
    /// camera, or the colonist can no longer be found, while the button was held.
    /// </summary>
    private static void HideRange()
    {
        if (RoomClient.UserRef?.BindEntityUuid is { } colonist)
            GlobalEffectMgr.Instance.GetPlayer(RingEffect)?.Play(new GeneralProps { strings = [colonist, AttackRangeRing], bools = [false] });
    }

    private static void Swing() => CmdFactoryMgr.Instance.Execute(
        ZoCommandType.MELEE_ATTACK,
        new CmdCtx(
            RoomClient.Actor, ClientNetBridge.ClientNetBridgeUuid, IsAuto: false,
            RoomClient.UserRef?.BindEntityUuid is { } colonist ? [colonist] : [], Targets: null));
}
