using ZoCore.Utils;

namespace Tarvo.Art.Tests;

/// <summary>How weapons are held: a kind of its own for each, grips for clips that exist, and nothing in the ground.</summary>
public sealed class HeldWeaponTests
{
    private const string Colonist = "player";
    private const string AnyHolder = "Default";
    private const string Tool = "tool";

    /// <summary>Clips from the rest and walk to the blows: a weapon shows in all of them.</summary>
    private static readonly string[] HeldStates = ["idle", "run", "attack1", "attack2", "attack3"];

    /// <summary>The charge and the blast of an area spell, which any armed creature may cast with its weapon in hand.</summary>
    private static readonly string[] SpellStates = ["casting", "aoe_cast"];

    private static IEnumerable<ZoItem> Weapons => ArtFixture.Content.ZoItems.Values.Where(item =>
        item.BodyPartProp is { PartPath: { } path, PartType: { } kind }
        && path.StartsWith(GearArt.WeaponPrefix, StringComparison.Ordinal) && kind != Tool);

    /// <summary>Without a group of its kind a colonist swings a staff as if it were a fist.</summary>
    [Fact]
    public void A_colonist_has_a_rest_a_walk_and_blows_for_every_kind_of_weapon()
    {
        var groups = ArtFixture.Content.EntityPublicTemplates.GetItem(Colonist)!.AnimGroups;

        Assert.All(Weapons, weapon =>
        {
            var kind = weapon.BodyPartProp!.PartType!;
            Assert.True(groups.ContainsKey(kind), $"{weapon.UniqueName} is a {kind}, which a colonist has no clips for.");
            Assert.All(HeldStates, state => Assert.True(groups[kind].anims.ContainsKey(state), $"{kind} has no {state}."));
        });
    }

    /// <summary>A grip is found by the family of the clip that plays, so a misspelt family is never used.</summary>
    [Fact]
    public void Every_grip_is_for_any_clip_or_for_the_family_of_a_clip_that_exists()
    {
        _ = ArtFixture.Content;
        var families = FigureClips.All.Select(clip => clip.Name.Split('@')[0]).ToHashSet();
        var holders = ArtFixture.Content.EntityTemplates.Values().Select(entity => entity.templateUuid).Append(AnyHolder).ToHashSet();
        var grips = ArtFixture.Content.ItemPublicTemplates.Values().SelectMany(item => (item.AnimRoots ?? []).Keys.Select(key => (item.uuid, key)));

        Assert.All(grips, grip => Assert.True(grip.key == AnyHolder
            || grip.key.Split('/') is [var holder, var family] && holders.Contains(holder) && families.Contains(family), $"{grip.uuid}: {grip.key}"));
    }

    /// <summary>
    /// Poses every weapon in the hand of a colonist and of each creature that carries it, through each clip of its kind
    /// and the spells, which a kind without its own plays bare-handed.
    /// </summary>
    [Fact]
    public void No_weapon_reaches_into_the_ground_in_any_clip_of_its_kind()
    {
        var content = ArtFixture.Content;
        var sunk = new List<string>();
        foreach (var weapon in Weapons)
        {
            var holders = content.EntityTemplates.Values().Where(entity => entity.weaponUuid == weapon.UniqueName)
                .Select(entity => entity.templateUuid).Prepend(Colonist).Distinct();
            foreach (var holder in holders)
            {
                var groups = content.EntityPublicTemplates.GetItem(holder)!.AnimGroups;
                var group = groups.GetValueOrDefault(weapon.BodyPartProp!.PartType!) ?? groups[Entity.NoWeapon];
                var clips = HeldStates.Concat(SpellStates)
                    .Select(state => (group.anims.GetValueOrDefault(state) ?? groups[Entity.NoWeapon].anims.GetValueOrDefault(state))?.name)
                    .OfType<string>()
                    .SelectMany(name => FigureClips.All.Where(clip => clip.Name == name || clip.Name == FigureClips.All.First(each => each.Name == name).Next));
                foreach (var clip in clips.Distinct())
                {
                    var lowest = Lowest(holder, weapon, clip);
                    if (lowest < -0.02f)
                        sunk.Add($"{weapon.UniqueName} held by {holder} in {clip.Name}: {lowest:0.00}");
                }
            }
        }

        Assert.True(sunk.Count == 0, string.Join("\n", sunk));
    }

    /// <summary>The lowest point of the weapon through the clip, held on the grip that the client would choose.</summary>
    private static float Lowest(string holder, ZoItem weapon, Clip clip)
    {
        var figure = Templates.Require(Figures.Paths.First(path => path.EndsWith("/" + holder, StringComparison.Ordinal))).Instantiate();
        try
        {
            var animator = figure.Require<Animator>();
            var grips = weapon.GetPublicProp()!.AnimRoots!;
            var family = clip.Name.Split('@')[0];
            var grip = grips.GetValueOrDefault($"{holder}/{family}") ?? grips.GetValueOrDefault($"{AnyHolder}/{family}") ?? grips[AnyHolder];
            var held = Templates.Require(weapon.BodyPartProp!.PartPath!).Instantiate(animator.Humanoid!.Value.RightHand.AddChild(grip.ParentName!));
            (held.LocalPosition, held.LocalEuler, held.LocalScale) = ZoTools.ToMRS(grip.MRS!);

            var lowest = float.MaxValue;
            for (var at = 0f; at <= 1; at += 0.05f)
            {
                Assert.True(animator.Play(clip.Name, at));
                lowest = MathF.Min(lowest, held.MeshBounds().Min.Y);
            }

            return lowest;
        }
        finally
        {
            figure.DestroyNow();
        }
    }
}
