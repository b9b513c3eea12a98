/*
 * Works out each particle afresh from its number and age. Submit finds the numbers that may be
 * alive, SubmitParticle turns each into an instance, and Travel and Axes give its flight and
 * orientation. Chance returns the same value for the same number and trait, which keeps a particle
 * steady between frames. Prepare records the emitter's positions in path, where births are looked
 * up.
 */
namespace Tarvo.Engine;

public sealed partial class ParticleEmitter
{
    private const float TumbleDegreesPerSecond = 140;

    [NotCopied] private readonly RecentPath path = new();

    /// <summary>
    /// Chance adds these to Id * 8, so they must stay below 8 or emitters with neighbouring Ids
    /// would share noise.
    /// </summary>
    private enum Trait
    {
        Life,
        Speed,
        Size,
        Tilt,
        Heading,
        Offset,
    }

    public override Bounds Bounds
    {
        get
        {
            // An upper limit, as drag and variation only shorten the flight. The defaults give 0 +
            // 1 * 1 + 0 + 0.2 * 1 = 1.2.
            var reach = Radius + Speed * Lifetime + Acceleration.Length() * Lifetime * Lifetime / 2
                + StartSize * MathF.Max(Growth.Birth, Growth.Death);
            var origins = path.Bounds.Including(Owner.Position);
            return Bounds.Around(origins.Center, origins.Size + new Vector3(2 * reach * Owner.WorldScale.Y));
        }
    }

    internal override void Prepare() => path.Record(Owner.Position, keptSeconds: Lifetime);

    internal override void Submit(Shot shot)
    {
        if (startTime is not { } start || !HasParticles)
            return;

        var batch = new Batch(Mesh ?? (LiesFlat ? Meshes.Plane : Meshes.Quad), Untinted);
        var now = Stage.Time - start;
        for (var number = 0; now < Lifetime && number < Burst; number++)
            SubmitParticle(shot, batch, -1 - number, now);
        if (Rate <= 0)
            return;

        var last = (int)(MathF.Min(now, stopTime - start) * Rate);
        // Particle n is born n / Rate seconds after the start. With Rate 10, Lifetime 1 and now
        // 2.55 this runs from 15 to 25, and SubmitParticle drops 15, already aged 1.05.
        for (var number = Math.Max(0, (int)((now - Lifetime) * Rate)); number <= last; number++)
            SubmitParticle(shot, batch, number, now - number / Rate);
    }

    private float Chance(int number, Trait trait) => Noise.Of(number, Id * 8 + (int)trait);

    private float Varied(float most, int number, Trait trait) => most * (1 - Variation * Chance(number, trait));

    private void SubmitParticle(Shot shot, in Batch batch, int number, float age)
    {
        var progress = age / Varied(Lifetime, number, Trait.Life);
        if (progress is not (>= 0 and < 1))
            return;

        var scale = Owner.WorldScale.Y;
        // Starts from where the emitter was at the birth, so a moving one leaves its particles
        // behind.
        var position = path.At(Stage.Time - age, Owner.Position) + Travel(number, age) * scale;
        var growth = (Growth.Death > Growth.Birth ? Ease.OutQuad : Ease.InQuad).Apply(progress);
        var size = Varied(StartSize, number, Trait.Size) * float.Lerp(Growth.Birth, Growth.Death, growth) * scale;
        var tint = Color * (EndColor is { } end
            ? Color.Lerp(StartColor, end, progress)
            : StartColor.WithAlpha(StartColor.A * (1 - progress * progress)));
        var (x, y, z) = Axes(shot.View, number, age);
        shot.Add(batch, Instance.Along(x * size, y * size, z * size, position, tint), Owner.Position);
    }

    private Vector3 Travel(int number, float age)
    {
        // Picking the cosine rather than the angle keeps directions from crowding around the axis;
        // at Spread 180 it runs from 1 to -1.
        var rise = float.Lerp(1, MathF.Cos(float.DegreesToRadians(Spread)), Chance(number, Trait.Tilt));
        var (sin, cos) = MathF.SinCos(Chance(number, Trait.Heading) * MathF.Tau);
        var outward = new Vector3(sin, 0, cos);
        var direction = outward * MathF.Sqrt(MathF.Max(0, 1 - rise * rise)) + Vector3.UnitY * rise;
        // The distance covered while speed decays by e^(-Drag * t), which levels off at speed /
        // Drag; zero drag would divide by zero.
        var flight = Varied(Speed, number, Trait.Speed) * (Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age);
        var offset = outward * Radius * MathF.Sqrt(Chance(number, Trait.Offset));
        return Owner.Rotation.Rotate(offset + direction * flight) + Acceleration * age * age / 2;
    }

    private (Vector3 X, Vector3 Y, Vector3 Z) Axes(in View view, int number, float age)
    {
        if (Mesh is null)
            return LiesFlat ? (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ) : (view.Right, view.Up, view.Forward);

        var degrees = age * TumbleDegreesPerSecond;
        var turn = Rotations.FromEuler(degrees, Chance(number, Trait.Offset) * 360, degrees / 2);
        return (turn.Rotate(Vector3.UnitX), turn.Rotate(Vector3.UnitY), turn.Rotate(Vector3.UnitZ));
    }
}
