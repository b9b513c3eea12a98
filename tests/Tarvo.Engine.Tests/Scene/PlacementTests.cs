/*
 * Tests the conventions of placement and rotation: axes, parents, Euler angles in degrees and
 * turns between directions. Results are compared through AssertNear, as rotations leave small
 * rounding errors.
 */
using System.Numerics;

namespace Tarvo.Engine.Tests;

public class PlacementTests : StageTest
{
    [Fact]
    public void TheWorldIsLeftHanded()
    {
        var turned = new SceneObject().Turned(y: 90);
        AssertNear(Vector3.UnitX, turned.Forward);
        AssertNear(-Vector3.UnitZ, turned.Right);
        AssertNear(new Vector3(0, -0.7071f, 0.7071f), new SceneObject().Turned(x: 45).Forward);
    }

    [Fact]
    public void ReparentingKeepsTheLocalOrTheWorldPlacement()
    {
        // A child at local z 1 is scaled to 2, turned onto +X and moved by 10, which gives x 12.
        var parent = new SceneObject().At(x: 10).Turned(y: 90).Scaled(2);
        var (carried, left) = (new SceneObject().At(z: 1), new SceneObject().At(z: 1));

        carried.SetParent(parent);
        left.SetParent(parent, keepWorldPlacement: true);

        AssertNear(new Vector3(12, 0, 0), carried.Position);
        AssertNear(Vector3.UnitZ, left.Position);
        AssertNear(Vector3.UnitZ, left.Forward);
        AssertNear(Vector3.One, left.WorldScale);
        // At sets the whole place, and what is left out becomes 0, so x falls from 10 to 0 and the
        // child lands at 2.
        parent.At(y: 1);
        AssertNear(new Vector3(2, 1, 0), carried.Position);
        // A parent under its own child would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(carried));
    }

    /// <summary>
    /// At an x of 90 the y and z turns share an axis, so many pairs fit; the last row expects all
    /// of it in y.
    /// </summary>
    [Theory]
    [InlineData(30, 200, 10)]
    [InlineData(300, 45, 170)]
    [InlineData(90, 60, 0)]
    public void AnglesSurviveTheWayThroughARotation(float x, float y, float z)
    {
        var rotation = Rotations.FromEuler(x, y, z);
        AssertNear(new Vector3(x, y, z), rotation.ToEuler(), tolerance: 0.05f);
        var looking = Rotations.Look(rotation.Rotate(Vector3.UnitZ), rotation.Rotate(Vector3.UnitY));
        Assert.True(Rotations.Angle(rotation, looking) < 0.1f);
    }

    /// <summary>
    /// The last two rows are opposite and equal directions, whose cross product is zero and gives
    /// no axis to turn about.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0)]
    [InlineData(0, 0, 1, 0, 0, -1)]
    [InlineData(0, 1, 0, 0, -1, 0)]
    [InlineData(0, 1, 0, 0, 1, 0)]
    public void OneDirectionIsTurnedOntoAnother(float x, float y, float z, float toX, float toY, float toZ)
    {
        var (from, to) = (new Vector3(x, y, z), new Vector3(toX, toY, toZ));
        AssertNear(to, Rotations.Between(from, to).Rotate(from));
    }
}
