/*
 * Casts rays at colliders and at a walking figure in a small stage. The expected points follow
 * from the shapes' sizes: a plain collider reaches 0.5 from its centre along the ray.
 */
using System.Numerics;

namespace Tarvo.Engine.Tests;

public class RayTests : StageTest
{
    private static readonly Ray Ahead = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void TheNearestColliderWithinLengthAndLayersIsHitButNotTheOneAroundTheStart()
    {
        // Encloses the ray's start, so it must not be reported.
        new SceneObject("Around").Add<BoxCollider>();
        new SceneObject("Far").At(z: 30).Add<BoxCollider>();
        var near = new SceneObject("Near") { Layer = "Arrow" }.At(z: 5).With<CapsuleCollider>();

        Assert.Equal("Near", Rays.Cast(Ahead)?.Object.Name);
        Assert.Equal("Far", Rays.Cast(Ahead, layers: LayerSet.All.Except("Arrow"))?.Object.Name);
        // The near capsule begins at 4.5, just beyond this length.
        Assert.Null(Rays.Cast(Ahead, length: 4.4f));

        near.At(z: 50);
        Assert.Equal("Far", Rays.Cast(Ahead)?.Object.Name);
        Stage.Find("Far")?.IsActive = false;
        // With "Far" switched off the ray reaches the capsule, now at 50 less its 0.5.
        Assert.Equal(49.5f, Rays.Cast(Ahead)?.Distance ?? 0, 3);
    }

    [Fact]
    public void AHitGivesPointAndNormalOfATurnedAndScaledBox()
    {
        // The turn lays the side of length 4 along the ray, so the face is at 10 - 2 = 8.
        new SceneObject { LocalScale = new Vector3(4, 1, 1) }.At(z: 10).Turned(y: 90).Add<BoxCollider>();

        var hit = Assert.NotNull(Rays.Cast(Ahead));
        AssertNear(new Vector3(0, 0, 8), hit.Point);
        AssertNear(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void AFigureFallsOnlyToTheGroundAndIsHitFromTheSideAndFromAbove()
    {
        var mover = new SceneObject().At(y: 1).Add<CharacterMover>();
        Assert.False(mover.IsGrounded);
        // The fall stops at the ground while the step forward is kept, so the figure stands at z
        // 3. Its side is met 0.35 before that and its top at 1.5, which a ray at 1.6 passes over.
        mover.Move(new Vector3(0, -5, 3));
        Assert.True(mover.IsGrounded);

        AssertNear(
            new Vector3(0, 0.7f, 2.65f), Assert.NotNull(Rays.Cast(new Ray(new(0, 0.7f, 0), Vector3.UnitZ))).Point);
        AssertNear(new Vector3(0, 1.5f, 3), Assert.NotNull(Rays.Cast(new Ray(new(0, 9, 3), -Vector3.UnitY))).Point);
        Assert.Null(Rays.Cast(new Ray(new(0, 1.6f, 0), Vector3.UnitZ)));
    }
}
