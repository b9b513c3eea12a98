/*
 * Compares the figures' clips, templates and body parts with what other code looks up in them by
 * name. The first test sets the clip table against the server's table of clip lengths. The others
 * instantiate nothing in a world: they inspect registered or freshly built templates for the
 * components and bones they must have.
 */
namespace Tarvo.Art.Tests;

/// <summary>What the client and the server take for granted of every figure.</summary>
public sealed class FigureTests
{
    [Fact]
    public void Every_clip_is_as_long_as_the_server_times_it_and_chains_into_a_clip_that_exists()
    {
        var clips = FigureClips.All.ToDictionary(clip => clip.Name);

        // Comparing the sorted names first makes a clip missing on either side fail here, before
        // the indexer below could throw for it.
        Assert.Equal(AnimatorHashToNameCache.Dict.Keys.Order(), clips.Keys.Order());
        Assert.All(AnimatorHashToNameCache.Dict, timed => Assert.Equal(timed.Value, clips[timed.Key].Seconds));
        Assert.All(clips.Values.Where(clip => clip.Next is not null), clip => Assert.Contains(clip.Next!, clips.Keys));
    }

    [Fact]
    public void Every_figure_has_the_bones_the_bar_and_the_body_that_the_client_reaches_for()
    {
        // Only the side effect is wanted: the first read of Content registers the art that
        // Templates.Require looks up.
        _ = ArtFixture.Content;
        Assert.All(Figures.Paths, path =>
        {
            var figure = Templates.Require(path);
            var animator = figure.Require<Animator>();
            Assert.NotNull(animator.Humanoid);
            Assert.NotNull(figure.Find("BloodBarRoot"));
            Assert.NotNull(figure.Get<BodyBuilder>());
            Assert.All(FigureClips.All, clip => Assert.Contains(clip, animator.Clips));
        });
    }

    /// <summary>A piece whose bone has a misspelt name would stay at the figure's feet through every clip.</summary>
    [Fact]
    public void Every_piece_of_every_part_rides_on_a_bone_of_the_skeleton()
    {
        var skeleton = Templates.Build(() => Bones.Skeleton(1));
        var strays = BodyParts.All()
            .SelectMany(part => Templates.Build(part.Build).GetAllInChildren<BoneRenderer>().Select(piece => (part.Path, piece.BoneName)))
            .Where(piece => skeleton.Find(piece.BoneName) is null);

        Assert.Empty(strays);
    }
}
