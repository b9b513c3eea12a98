/*
 * Checks two small scene behaviours by calling their methods directly: one steps through a body
 * part's models, the other copies itself. The test framework builds a new instance per test, so
 * the constructor and `Dispose` reset the shared stage on both sides of each test.
 */
using Tarvo.Engine;
using ZoServer.Data;

namespace Tarvo.DevTools.Tests;

/// <summary>The small behaviours for trying engine features by hand, without their buttons.</summary>
[Collection(nameof(StageUsers))]
public sealed class BehaviourTests : IDisposable
{
    public BehaviourTests() => Stage.Reset();

    public void Dispose() => Stage.Reset();

    [Fact]
    public void A_part_with_three_models_cycles_from_the_second()
    {
        var test = new SceneObject("Equip").Add<AnimEquipTest>();
        test.m_Parts[ZoBodyPart.Hair] = ["BodyPart/Hair/a", "BodyPart/Hair/b", "BodyPart/Hair/c"];

        // Four calls on three models show the wrap: indexes 1, 2, 0, then 1 again.
        var worn = Enumerable.Range(0, 4).Select(_ => test.Next(ZoBodyPart.Hair)).ToList();

        Assert.Equal(["BodyPart/Hair/b", "BodyPart/Hair/c", "BodyPart/Hair/a", "BodyPart/Hair/b"], worn);
    }

    [Fact]
    public void Each_copy_is_half_as_bright_as_its_original_and_becomes_the_one_known()
    {
        var first = new SceneObject("Cube").Add<SetterGetterTest>();
        Stage.Step(1f / 30);
        Assert.Same(first, SetterGetterTest.test);

        var second = first.Add();
        var third = second.Add();

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), second.color);
        // Halving compounds and includes alpha: 0.5 after one copy, 0.25 after two.
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 0.25f), third.color);
        Assert.Equal(first.Owner.Position + new System.Numerics.Vector3(2), third.Owner.Position);
        Assert.Same(third, SetterGetterTest.test);
    }
}
