/*
 * Steps a BulletEffect by hand on a bare stage, with two trails under a muzzle at height 1. Each
 * Play sends out the next trail, which leaves its parent while it flies and is switched off and
 * hung back on the muzzle when done.
 */
namespace Tarvo.Client.Tests.Presentation;

/// <summary>Tracers, which need no world: they fly to a point and come home to their gun.</summary>
public sealed class BulletEffectTests
{
    [Fact]
    public void Tracers_take_turns_and_fly_for_a_time_set_by_the_distance()
    {
        Stage.Reset();
        var gun = new SceneObject("Gun");
        var muzzle = gun.AddChild("Muzzle").At(y: 1);
        var tracers = new List<Trail> { muzzle.AddChild("A").Add(new Trail { IsEnabled = false }), muzzle.AddChild("B").Add(new Trail { IsEnabled = false }) };
        var effect = muzzle.Add(new BulletEffect { bullets = tracers });
        var far = new GeneralProps { strings = ["nobody", "nobody"], vectors = [new Vector3(12, 0, 0)] };

        effect.Play(far);
        Stage.Step(1 / 30f);
        Stage.Step(1 / 30f);
        Assert.True(tracers[0].IsEnabled);
        Assert.Null(tracers[0].Owner.Parent);
        // The shot over 12 units is given 0.25 seconds to come home, the later one over 2 units
        // just 0.1.
        Stage.Run(0.25f);
        Assert.False(tracers[0].IsEnabled);
        Assert.Equal(muzzle, tracers[0].Owner.Parent);
        Assert.Equal(Vector3.Zero, tracers[0].Owner.LocalPosition);

        effect.Play(new GeneralProps { strings = ["nobody", "nobody"], vectors = [new Vector3(2, 0, 0)] });
        Stage.Step(1 / 30f);
        Stage.Step(1 / 30f);
        Assert.True(tracers[1].IsEnabled);
        Stage.Run(0.1f);
        Assert.Equal(muzzle, tracers[1].Owner.Parent);

        // With two trails, the third shot comes round to the first again, which must start from
        // the muzzle's height.
        effect.Play(far);
        Stage.Step(1 / 30f);
        Stage.Step(1 / 30f);
        Assert.True(tracers[0].IsEnabled);
        Assert.InRange(tracers[0].Owner.Position.Y, 0.99f, 1.01f);
    }
}
