/*
 * Builds the whole trial scene: sky, camera, sea, ground, plants, village, effects and walking
 * figures. LayGround decides which places are fertile and hands them to Plant. Plant and Populate
 * draw from one Random with a fixed seed, so the scene comes out the same on each run, and an
 * added or moved draw changes all that is drawn after it. The first view is applied last, when the
 * sky and the orbit are there to take it.
 */
using System.Numerics;

namespace Tarvo.Engine.Trial;

/// <summary>A landscape of the size that the game shows, with one of each thing that the renderer draws.</summary>
public static class TrialWorld
{
    private const int Reach = 64;
    private const int Plants = 2000;
    private const int Figures = 30;
    private const float VillageRadius = 5.5f;

    public static void Build()
    {
        new SceneObject("Sky").Add<Sky>();
        new SceneObject("Camera").With<Camera>().With(new CameraFollow { Target = new SceneObject("Focus") })
            .Add<TrialOrbit>();
        // Lies just under the land tiles at 0 and well above the sunk ones at -2, so it shows only
        // where there is water.
        new SceneObject("Sea").At(y: -0.06f).Scaled(400).WithMesh(Meshes.Plane, Material.Water);

        var random = new Random(1);
        Plant(LayGround(), random);
        BuildVillage();
        AddEffects();
        Populate(random);
        TrialView.All[0].Apply();
    }

    /// <summary>Below zero is water. A bay lies to the right of the village and a little behind it.</summary>
    private static float Height(Vector3 point) => MathF.Min(
        Vector3.Distance(point, new Vector3(13, 0, 3)) / 7 - 1 + 0.12f * MathF.Sin(point.Z * 0.8f),
        1.5f + MathF.Cos(point.X * 0.13f) + MathF.Cos(point.Z * 0.11f + 0.4f));

    /// <summary>Lays 129 by 129 tiles, sunk where there is water, and gives the places where plants may grow.</summary>
    private static Vector3[] LayGround()
    {
        var ground = new SceneObject("Ground");
        List<Vector3> fertile = [];
        for (var z = -Reach; z <= Reach; z++)
        {
            for (var x = -Reach; x <= Reach; x++)
            {
                // Rows are √3/2 apart and shifted by half a tile each, which fits hexagons 1 wide:
                // x 0, z 2 gives (1, 0, 1.73). The field as a whole is a slanted parallelogram.
                var place = new Vector3(x + z / 2f, 0, z * MathF.Sqrt(3) / 2);
                // The height only chooses the kind of tile and whether it is sunk; land stays
                // level. For example 0.5 gives meadow at 0, 0.1 gives sand at 0 and -0.3 gives
                // sand at -2.
                var height = Height(place);
                var mesh = height < 0.22f ? TrialModels.Sand : height < 0.9f ? TrialModels.Meadow : TrialModels.Grass;
                var tile = ground.AddChild("Tile").At(place with { Y = height < 0 ? -2 : 0 }).WithMesh(mesh, Material.Ground);
                tile.Require<MeshRenderer>().Face = TrialModels.FaceOf(mesh);
                // Leaving out sand leaves out water as well, since below 0 is also below 0.22. The
                // circle round the origin stays free for the village.
                if (mesh != TrialModels.Sand && place.Length() > VillageRadius)
                    fertile.Add(place);
            }
        }

        return [.. fertile];
    }

    private static void Plant(Vector3[] places, Random random)
    {
        var plants = new SceneObject("Plants");
        // Shuffling and then taking the first ones picks places without repeats. With fewer than
        // 2000 places, all of them get a plant.
        random.Shuffle(places);
        foreach (var place in places.Take(Plants))
        {
            // Sizes run from 0.8 to just under 1.3. Next(7) / 2 gives 0, 1 and 2 twice each but 3
            // once, so the glowing plant is one in seven.
            plants.AddChild("Plant").At(place).Turned(y: random.Next(360)).Scaled(0.8f + 0.5f * random.NextSingle())
                .WithMesh(TrialModels.Plants[random.Next(7) / 2], Material.Foliage);
        }
    }

    private static void BuildVillage()
    {
        // Hut switches the outline off; this one is switched on so that an outline is drawn from
        // the start.
        Hut(-3.5f, 2, yaw: -25).Require<Outline>().IsEnabled = true;
        Hut(0.5f, 4, yaw: 10).AddChild("Smoke").At(y: 2.2f).Add(new ParticleEmitter
        {
            Mesh = Meshes.Ball,
            Material = Material.Lit with { Blend = Blend.Alpha },
            Loops = true,
            Rate = 3,
            Lifetime = 3,
            Speed = 0.6f,
            Spread = 15,
            StartSize = 0.6f,
            Growth = (0.3f, 1),
        });
        Hut(-4, -2, yaw: -70).Require<MeshRenderer>().Material =
            new Material { Blend = Blend.Alpha, Wash = 1, Color = Color.Hex(0x7FE8FF).WithAlpha(0.6f) };

        var fire = new SceneObject("Fire").WithMesh(TrialModels.Fire);
        fire.AddChild("Flames").At(y: 0.6f)
            .With(new PointLight { Color = Color.Hex(0xFFA550), Intensity = 1.6f, Range = 5, Flicker = 0.5f })
            .Add(new ParticleEmitter { Loops = true, Rate = 14, StartSize = 0.25f, StartColor = Color.Hex(0xFFB547) });
    }

    /// <summary>
    /// Returns the hut so that the caller can change its outline or material or hang smoke on it.
    /// The outline starts off, and TrialOrbit toggles it when a click picks the hut.
    /// </summary>
    private static SceneObject Hut(float x, float z, float yaw)
    {
        var hut = new SceneObject("Hut").At(x, 0, z).Turned(y: yaw).WithMesh(TrialModels.Hut)
            .With(BoxCollider.Around(TrialModels.Hut.Bounds)).With(new Outline { IsEnabled = false });
        // Placed in the hut's own space, in front of the door's wall at -0.85, so it turns with
        // the hut.
        hut.AddChild("Lamp").At(0.4f, 0.7f, -1.3f).Add(new PointLight { Color = Color.Hex(0xFFC562), Range = 3 });
        return hut;
    }

    private static void AddEffects()
    {
        new SceneObject("Ring").At(2.5f, 0.03f, -2).Scaled(4)
            .WithMesh(Meshes.Plane, Material.Unlit with { Shading = Shading.Ring, Color = Color.Hex(0xAAAAFF) });
        var bar = Material.Overlay with { Shading = Shading.Bar, Color = Color.Red, Bar = (0.5f, 0.7f, 0.5f) };
        // Hovers over the first hut, whose roof ends at 2.3.
        new SceneObject("Bar") { LocalScale = new Vector3(1.2f, 0.14f, 1) }.At(-3.5f, 2.7f, 2).With<FacesCamera>()
            .WithMesh(Meshes.Quad, bar);

        var orbit = new SceneObject("Orbit").At(2.5f, 1, -2);
        // A full turn at an even pace ends where it began, so the loop has no visible seam. The
        // bolt, 1.6 off the axis, is carried round in a circle and draws its trail.
        orbit.TweenSpin(new Vector3(0, 360, 0), seconds: 2).Eased(Ease.Linear).Looping();
        orbit.AddChild("Bolt").At(x: 1.6f).Scaled(0.2f)
            .WithMesh(Meshes.Ball, new Material { Glow = 1, Color = Color.Cyan })
            .Add(new Trail { Seconds = 0.6f, Width = 0.16f, Tint = Color.Cyan });
    }

    private static void Populate(Random random)
    {
        var template = Templates.Build(TrialFigure.Build);
        for (var i = 0; i < Figures; i++)
        {
            // The upper bounds are exclusive: x runs from -9 to 3 and z from -5 to 7, in whole
            // steps, so two figures can start on the same spot.
            var place = new Vector3(random.Next(-9, 4), 0, random.Next(-5, 8));
            var figure = template.Instantiate(place, Rotations.Yaw(random.Next(360)));
            // From 50 to 89 degrees a second, which at the figure's pace gives circles of radius
            // 1.6 down to 0.9.
            figure.Require<TrialFigure>().TurnRate = random.Next(50, 90);
            // i % 3 / 2f gives 0, 0.5 and 1 in turn, so the figures share three tints.
            figure.GetInChildren<MeshRenderer>()?.Tint = Color.Lerp(
                Color.Hex(0x4F8FE0), Color.Hex(0xFF8A47), i % 3 / 2f);
        }
    }
}
