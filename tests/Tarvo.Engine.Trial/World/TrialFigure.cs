/*
 * Builds a walking figure out of nested scene objects and moves it round a circle. Build names the
 * parts, and the Walk clip addresses them by those same names, so the two must agree. Frame turns
 * the owner first and then steps along its new forward direction; the circle's radius is Pace
 * divided by the turn rate in radians.
 */
using System.Numerics;

namespace Tarvo.Engine.Trial;

/// <summary>A figure on bones that walks in a circle.</summary>
public sealed class TrialFigure : Component
{
    private const float Pace = 1.4f;

    /// <summary>
    /// The hips bob twice in one swing of the limbs. A leg swings with the arm of the opposite
    /// side, hence the signs.
    /// </summary>
    private static readonly Clip Walk = new Clip("walk", 0.7f, loops: true)
        .Move("Hips", t => Vector3.UnitY * 0.03f * MathF.Sin(2 * MathF.Tau * t))
        .Turn("LegL", Swing(35)).Turn("LegR", Swing(-35)).Turn("ArmL", Swing(-40)).Turn("ArmR", Swing(40));

    public float TurnRate { get; set; }

    public static SceneObject Build()
    {
        var figure = new SceneObject("Figure") { Layer = "Entity" };
        var hips = figure.AddChild("Hips").At(y: 0.42f).WithMesh(TrialModels.Body);
        hips.AddChild("Head").At(y: 0.42f).WithMesh(TrialModels.Head);
        foreach (var (side, x) in new[] { ("L", -1), ("R", 1) })
        {
            hips.AddChild("Leg" + side).At(0.1f * x).WithMesh(TrialModels.Limb);
            hips.AddChild("Arm" + side).At(0.24f * x, 0.36f).Turned(z: 12 * x).WithMesh(TrialModels.Limb);
        }

        return figure.With(new Animator { Clips = [Walk], StartClip = Walk.Name })
            .With<CharacterMover>().With(new Outline { IsEnabled = false }).With<TrialFigure>();
    }

    protected override void Frame()
    {
        Owner.Rotation *= Rotations.Yaw(TurnRate * Stage.DeltaTime);
        Owner.Require<CharacterMover>().Move(Owner.Forward * Pace * Stage.DeltaTime);
    }

    private static Func<float, Vector3> Swing(float degrees) => t => Vector3.UnitX * degrees * MathF.Sin(MathF.Tau * t);
}
