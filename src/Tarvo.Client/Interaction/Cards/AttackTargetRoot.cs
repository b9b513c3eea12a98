/*
 * Shows a card for the current attack target, driven by two events. A target change fills the card
 * and fades it in or out, and a prop change rewrites the blood text if it concerns the entity in
 * targetUuid.
 */
namespace ZoClient.Interaction;

/// <summary>The blood of whom the colonist would strike now; fades in and out as that changes.</summary>
public sealed class AttackTargetRoot : ClientComponent
{
    private const float FadeSeconds = 0.5f;

    private SimpleEntityPanel simpleEntityPanel = null!;
    private Label bloodText = null!;
    private UiGroup cvsGroup = null!;
    private string? targetUuid;

    /// <summary>Hidden until there is a target.</summary>
    public static AttackTargetRoot Create() => Widget<AttackTargetRoot>(root =>
        Plate(
            (root.simpleEntityPanel = SimpleEntityPanel.Create()).Node(),
            root.bloodText = Label().Bold().OneLine().Centered()));

    protected override void Created()
    {
        cvsGroup = Owner.GetOrAdd<UiGroup>();
        cvsGroup.Alpha = 0;
        this.SubscribeEvent<UpdateAttackTargetInfoCmd>(OnTargetChange);
        this.SubscribeEvent<ToAnyChangeProp>(OnPropChange);
    }

    private void OnTargetChange(UpdateAttackTargetInfoCmd change)
    {
        var (old, now) = (change.OldTargetInfo.Uuid, change.NewTargetInfo.Uuid);
        // Fades only on the step from a target to none. targetUuid is kept, so the text still
        // follows the old target during the fade.
        if (old is not null && now is null)
            cvsGroup.TweenAlpha(0, FadeSeconds);
        // A repeat of the same target stops here, so that the fade does not start again.
        if (now is null || now == old || Shown.Entity(now) is not { } target)
            return;

        // The card is filled before the fade-in starts, so that it does not appear with the
        // previous target's values.
        simpleEntityPanel.entityUuid = now;
        ShowBlood(target);
        simpleEntityPanel.Refresh();
        cvsGroup.TweenAlpha(1, FadeSeconds);
        targetUuid = now;
    }

    private void OnPropChange(ToAnyChangeProp change)
    {
        // The event's kind of prop is not examined: the blood is read afresh from the entity
        // whichever prop changed.
        if (change.EntityUuid is { } uuid && uuid == targetUuid && Shown.Entity(uuid) is { } target)
            ShowBlood(target);
    }

    private void ShowBlood(Entity target) => bloodText.Text =
        $"{target.GetProp(SurvivalProp.Blood)}/{target.GetMaximumProp(SurvivalProp.Blood)}";
}
