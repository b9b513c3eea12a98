/*
 * Puts one entity's live record on screen as an animated body with a weapon, a name and a blood
 * bar. Creation hooks the pool and animator events; enabling opens an actor whose id is built from
 * entityUuid, so that field has to be set beforehand. OnCreate then copies the record's facing,
 * animation, weapon and blood. From there Frame drives the body, while ChangeProp reacts to
 * property changes by comparing them with shownBlood.
 */
namespace ZoClient.Display;

/// <summary>Shows one entity: plays back its steps, holds its weapon and shows its name and its wounds.</summary>
[Requires(
    typeof(MapItemDataComp), typeof(StateBarMgr), typeof(DisplayRendererList), typeof(LowPolyEntitySkinGetSetter),
    typeof(CharacterMover), typeof(Animator))]
public sealed partial class EntityDisplay : ClientComponent
{
    public const string NameBar = "NameBar";

    internal const string BloodBarName = "BloodBarRoot";

    private const float BloodTrailSeconds = 0.5f;
    private const float BloodBarSeconds = 3;

    public string? entityUuid;

    /// <summary>The step being played.</summary>
    public EntityDisplayData data;

    /// <summary>
    /// Keyed by the name of the child that holds the effect, and filled once in Created. Of two
    /// children with the same name the later one wins, and an effect added afterwards is not found
    /// by PlayEffect.
    /// </summary>
    [NotCopied] private readonly Dictionary<string, AbsEffect> m_EffectCache = [];
    [NotCopied] private EntityDisplayActor? _actor;
    private Tween? hideBloodBarTweener;

    /// <summary>The blood that the bar last showed, to tell how much a hit took.</summary>
    private int? shownBlood;

    public MapItemDataComp dataComp => Owner.Require<MapItemDataComp>();

    public Animator animator => Owner.Require<Animator>();

    public CharacterMover chCtr => Owner.Require<CharacterMover>();

    public AbsBaseMapGetSetter BaseMapGetSetter => Owner.Require<AbsBaseMapGetSetter>();

    public List<Renderer> displayRenders => Owner.Require<DisplayRendererList>().displayRenders;

    /// <summary>
    /// Null while the map item is not an entity or its record has never been found; after the
    /// record has gone, the last one seen is still returned.
    /// </summary>
    private Entity? Shown => dataComp.LatestEntityRef;

    /// <summary>Shows the blood bar and flashes the body when an enemy has drawn blood.</summary>
    public void ChangeProp(ToAnyChangeProp change)
    {
        if (change.EntityUuid != entityUuid || !change.Props.TryGetValue(SurvivalProp.Blood, out var blood))
            return;

        // With 80 shown and 65 arriving, the wound is 15; healing gives a negative number and an
        // unknown earlier value gives null, and neither passes the test for floating text below.
        var wound = shownBlood - blood;
        // Stored before the source is checked, so that a change not caused by an enemy still moves
        // the baseline and is not counted into the next hit.
        shownBlood = blood;
        if (!change.Src.HasFlag(PropChangeSource.Enemy) || Shown is not { } entity)
            return;

        if (Owner.Find(BloodBarName)?.Get<BarRoot>() is not { } bloodBar)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get BloodBar From Entity");
            return;
        }

        // At least 1, so that a maximum of zero cannot cause a division by zero. Blood of 30 out
        // of 120 fills a quarter of the bar.
        var full = Math.Max(1, entity.GetMaximumProp(SurvivalProp.Blood));
        ShowBlood(bloodBar, Math.Clamp((float)entity.GetProp(SurvivalProp.Blood) / full, 0, 1));
        // Damage flagged as Buff or Arrow skips this effect but still moves the bar and floats its
        // number.
        if ((change.Src & (PropChangeSource.Buff | PropChangeSource.Arrow)) == 0)
            PlayGlobalEffect(BeAttackEffectPlayer.Id, entity.uuid);
        if (wound > 0)
            PlayGlobalEffect(FloatTextEffectPlayer.Id, entity.uuid, WoundText(wound.Value));
    }

    /// <summary>The blood lost, in red, as it floats up from the wounded.</summary>
    private static string WoundText(int wound) =>
        $"<color=#FF5C5C><size=150%>-</size>{wound}</color>";

    /// <summary>Plays the effect on the child of that name, if there is one.</summary>
    public void PlayEffect(string? effectPath, GeneralProps props) =>
        m_EffectCache.GetValueOrDefault(effectPath ?? "")?.Play(props);

    public void RefreshNameBar()
    {
        // An entity whose team name is null or empty gets no name bar.
        if (Shown is { TeamName.Length: > 0 } member)
            PlayGlobalEffect(AddTextEffectPlayer.Id, member.uuid, NameBar, member.Name ?? "");
    }

    public void SendAnimEvent(string eventName) =>
        this.SendEvent(new ZoEngineAnimEvent { EventName = eventName, SenderUuid = entityUuid ?? "" });

    protected override void Created()
    {
        base.Created();
        SetUpWeapons();
        foreach (var effect in Owner.GetAllInChildren<AbsEffect>())
            m_EffectCache[effect.Owner.Name] = effect;

        animator.EventRaised += SendAnimEvent;
        var events = Owner.Require<ObjPoolEventComp>();
        events.OnCreate += OnCreate;
        events.OnRemove += PutWeaponAway;
    }

    protected override void Enabled()
    {
        // Without an id there is no address for an actor and nothing to bind the map to, so the
        // display stays idle.
        if (entityUuid is null)
            return;

        if (RoomClient.ClientActorMgr is { } actors)
            _actor = new EntityDisplayActor(this, entityUuid + "display", actors);
        BaseMapGetSetter.Reset(new GeneralProps { strings = [entityUuid] });
        BaseMapGetSetter.SetBaseMap(null);
    }

    protected override void Started() => RefreshNameBar();

    protected override void Frame()
    {
        // Seconds become whole milliseconds, rounded to the nearest by adding a half before the
        // cast: 0.0166 s gives 17.
        _actor?.Update((int)(Stage.DeltaTime * 1000 + 0.5f), Stage.FrameCount);
        TakeDueSteps();
        Fall();
        Turn();
        Move();
        Animate();
        FadeGrip();
    }

    protected override void Disabled()
    {
        _actor?.Destroy();
        // Cleared so that Frame skips the destroyed actor; enabling the display again makes a new
        // one with the same id.
        _actor = null;
    }

    private static void PlayGlobalEffect(string effectId, params List<string> strings) =>
        GlobalEffectMgr.Instance.GetPlayer(effectId)?.Play(new GeneralProps { strings = strings });

    /// <summary>
    /// Runs when the pool event is raised, by which time the map item has been attached; without
    /// that, Shown is null and nothing is set up.
    /// </summary>
    private void OnCreate()
    {
        if (Shown is not { } entity)
            return;

        shownBlood = entity.GetProp(SurvivalProp.Blood);
        // A zero vector has no direction to take a yaw from, so the body then keeps its present
        // rotation.
        if (entity.Forward != Vector3.Zero)
            Owner.Rotation = Rotations.Yaw(Rotations.YawOf(entity.Forward));
        data.anim = entity.GetAnimName(entity.State);
        DoAnim(data.anim, speed: 1);
        SetWeapon(data.anim, entity.weaponUuid);
    }

    private void ShowBlood(BarRoot bloodBar, float fraction)
    {
        bloodBar.Owner.IsActive = true;
        bloodBar.SetBar(fraction, false, 0);
        bloodBar.SetBgBar(fraction, true, BloodTrailSeconds);
        // The earlier countdown is stopped first, or it would hide the bar too soon: after hits at
        // 0 s and 2 s the bar goes at 5 s, not at 3 s.
        hideBloodBarTweener?.Stop();
        hideBloodBarTweener = Tween.Delay(BloodBarSeconds, () => bloodBar.Owner.IsActive = false).For(bloodBar);
    }
}
