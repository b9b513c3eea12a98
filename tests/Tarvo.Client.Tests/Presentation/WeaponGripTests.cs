namespace Tarvo.Client.Tests.Presentation;

/// <summary>How a held weapon follows the body as one clip blends into another.</summary>
public sealed class WeaponGripTests
{
    private const string Staff = "rift_staff";
    private const string Rest = "休息";
    private const string Spell = "咒攻";

    /// <summary>Degrees within which two placements count as one.</summary>
    private const float Near = 2;

    /// <summary>
    /// A staff is held upright at rest and head foremost for a spell. As the body blends into a spell and back out
    /// to rest, the staff turns through the grips in between, on the way from the one to the other, and ends on the
    /// new one.
    /// </summary>
    [Fact]
    public void A_staff_turns_to_and_from_its_spell_grip_over_the_cross_fade()
    {
        using var game = FightTests.InFightWorld();
        var caster = FightTests.Member(game, game.UnitNearby(2, 0), Staff, ControlState.Sentry);
        var watch = new GripWatch();
        game.Until(() => watch.Saw(game, caster) is { IsFading: false } animator && Family(animator.Current.Name) == Rest);

        FightTests.Dummy(game, game.UnitNearby(7, 0));
        game.Until(() => watch.Saw(game, caster) is { IsFading: false } animator && Family(animator.Current.Name).StartsWith(Spell, StringComparison.Ordinal));
        game.Server.Actor.ProcessUpdateCtrlMode(new ToAnyUpdateCtrlMode { EntityUuid = caster.uuid, NewState = ControlState.Manual });
        game.Until(() => watch.Saw(game, caster) is { IsFading: false } animator && Family(animator.Current.Name) == Rest);

        Assert.Empty(watch.Misplaced);
        Assert.Contains(watch.Blended, fade => fade.From == Rest && fade.To.StartsWith(Spell, StringComparison.Ordinal));
        Assert.Contains(watch.Blended, fade => fade.From.StartsWith(Spell, StringComparison.Ordinal) && fade.To == Rest);
    }

    private static string Family(string clip) => clip.Split('@')[0];

    /// <summary>
    /// Follows the held staff frame by frame: in each frame of a fade between grips it must lie on the turn from the
    /// placement where the fade began to the new grip, and short of both ends in at least one of them.
    /// </summary>
    private sealed class GripWatch
    {
        private (string To, Quaternion From)? fade;
        private Quaternion? before;

        public List<string> Misplaced { get; } = [];

        /// <summary>The families faded from and to, for each fade in which the staff was seen between its grips.</summary>
        public HashSet<(string From, string To)> Blended { get; } = [];

        public Animator? Saw(TestGame game, Entity caster)
        {
            if (game.FindShown(caster.uuid)?.Get<EntityDisplay>() is not { } display || display.GetWeaponTsf() is not { } staff)
                return null;

            var animator = display.animator;
            var shown = staff.LocalRotation;
            var (current, next) = (Family(animator.Current.Name), animator.IsFading ? Family(animator.Next.Name) : null);
            if (next is not null && next != current && before is { } last)
            {
                if (fade?.To != animator.Next.Name)
                    fade = (animator.Next.Name, last);
                var (from, to) = (fade.Value.From, GripOf(next));
                var (fromShown, shownTo, fromTo) = (Rotations.Angle(from, shown), Rotations.Angle(shown, to), Rotations.Angle(from, to));
                if (fromShown + shownTo > fromTo + Near)
                    Misplaced.Add($"{current} to {next}: {fromShown:0} and {shownTo:0} degrees from the grips, {fromTo:0} apart");
                if (fromShown > Near && shownTo > Near)
                    Blended.Add((current, next));
            }
            else if (fade is { } ended && current == Family(ended.To))
            {
                fade = null;
                if (Rotations.Angle(shown, GripOf(current)) > Near)
                    Misplaced.Add($"after the fade into {current} the staff is off its grip");
            }

            before = shown;
            return animator;
        }

        private static Quaternion GripOf(string family)
        {
            var grips = TemplateMgr.Instance.ItemPublicTemplates.GetItem(Staff)!.AnimRoots!;
            var grip = grips.GetValueOrDefault($"Default/{family}") ?? grips["Default"];
            return Rotations.FromEuler(ZoTools.ToMRS(grip.MRS!).Rotation);
        }
    }
}
