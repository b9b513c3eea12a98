/*
 * Plays three clips on a figure whose one bone is "Arm", resting at y 1. The constructor builds a
 * fresh figure for each test and gathers raised events in a list; the tests then move time on
 * through Stage and check the clip, its time, the events and the arm's place.
 */
using System.Numerics;

namespace Tarvo.Engine.Tests;

public class AnimatorTests : StageTest
{
    private readonly List<string> events = [];
    private readonly Animator animator;
    private readonly SceneObject arm;

    public AnimatorTests()
    {
        var figure = new SceneObject();
        arm = figure.AddChild("Arm").At(y: 1);
        animator = figure.Add(new Animator
        {
            Clips =
            [
                new Clip("idle", 1, loops: true).Event(0, "breath").Event(0.95f, "blink"),
                new Clip("reach", 1).Move("Arm", (0, Vector3.UnitX), (1, Vector3.UnitX * 3)).Event(1, "reached"),
                new Clip("draw", 0.5f) { Next = "reach" },
            ],
        });
        animator.EventRaised += events.Add;
    }

    [Fact]
    public void ALoopCountsOnAndRaisesEachEventOnceARound()
    {
        animator.Play("idle");
        animator.Speed = 2;
        // At speed 2 this covers 2.4 rounds: "breath" falls at 0, 1 and 2, "blink" at 0.95 and
        // 1.95.
        Stage.Run(1.2f, frameSeconds: 0.15f);

        Assert.Equal(2.4f, animator.Current.NormalizedTime, 3);
        Assert.Equal(["blink", "blink", "breath", "breath", "breath"], events.Order());
    }

    [Fact]
    public void AOneShotLeadsToItsFollowerWhichStopsAtExactlyOne()
    {
        animator.Play("draw");
        // The two clips last 1.5 s together, so the rest of the time must neither run past 1 nor
        // raise "reached" again.
        Stage.Run(3);

        Assert.Equal((Animator.HashOf("reach"), 1f), (animator.Current.Hash, animator.Current.NormalizedTime));
        Assert.Equal(["reached"], events);
        AssertNear(new Vector3(3, 1, 0), arm.Position);
    }

    [Fact]
    public void ACrossFadeBlendsFromThePoseShownAndReturnsUnusedBonesToRest()
    {
        animator.Play("reach", normalizedTime: 1);
        Assert.False(animator.CrossFade("unknown"));
        animator.CrossFade("idle");

        // Halfway through the fade the arm's x is half of 3; "idle" does not move the arm, so it
        // ends at rest.
        Stage.Step(0.05f);
        Assert.Equal(("reach", "idle"), (animator.Current.Name, animator.Next.Name));
        AssertNear(new Vector3(1.5f, 1, 0), arm.Position);
        Stage.Step(0.05f);
        Assert.Equal(("idle", ""), (animator.Current.Name, animator.Next.Name));
        AssertNear(Vector3.UnitY, arm.Position);
    }

    [Fact]
    public void APieceIsFiledWhereItsBoneHasMoved()
    {
        var piece = animator.Owner.AddChild("Arm").At(z: 1)
            .Add(new BoneRenderer { Mesh = Meshes.Cube, BoneName = "Arm" });
        // Puts the piece ahead of the bone of the same name, so binding must not take the piece
        // for its own bone.
        piece.Owner.SiblingIndex = 0;
        piece.BindTo(animator.Owner);
        Stage.Step(OneFrame);

        animator.Play("reach");
        Stage.Run(2);
        AssertNear(new Vector3(3, 1, 1), piece.FiledBounds.Center);
    }
}
