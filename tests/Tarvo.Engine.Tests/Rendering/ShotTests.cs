/*
 * Tests what a Shot gathers from the stage for one camera: the World, Casters and Outlined lists,
 * the lighting and the look. Each list holds Instances, one per drawn object, and Runs, which are
 * slices of them that share a batch. Tests place objects on the static stage, call Take and read
 * the lists, so a change shows only in a shot taken after it. Some tests step the stage first,
 * because particles and the shore map move on with its frames and not with a shot.
 */
using System.Numerics;

namespace Tarvo.Engine.Tests;

public class ShotTests : StageTest
{
    /// <summary>
    /// Built after the base constructor has reset the stage, so it belongs to the fresh one.
    /// </summary>
    private readonly Camera camera;

    /// <summary>
    /// Stands 10 units from the origin and looks straight at it, 45 degrees down, so small objects
    /// near the origin are in view.
    /// </summary>
    public ShotTests() => camera = new SceneObject().At(0, 7.07f, -7.07f).Turned(x: 45).Add<Camera>();

    [Fact]
    public void LikeObjectsInViewShareOneDrawWhateverTheirTint()
    {
        var cubes = Enumerable.Range(0, 4).Select(x => Cube().At(x)).ToArray();
        // The tint travels with the instance, so one red cube must not split the run.
        cubes[0].Require<MeshRenderer>().Apply(new MaterialOverrides().Set("_BaseColor", Color.Red));
        Assert.Equal(4, Assert.Single(Take().World.Runs).Count);

        // Each of the next lines removes one cube by another way: out of view, destroyed, or on a
        // layer that the camera skips. Only the red one is left.
        cubes[1].At(100000, 500, 100000);
        cubes[2].DestroyNow();
        cubes[3].Layer = "FacePanel";
        camera.Layers = LayerSet.All.Except("FacePanel");
        Assert.Equal(Color.Red.ToVector(), Assert.Single(Take().World.Instances.ToArray()).Tint);
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 0)]
    public void AnInstancedObjectIsDrawnOnceByEitherSwitch(bool instanced, bool renderer, int drawn)
    {
        var cube = Cube().With<Instanced>();
        // Lets a shot see the cube with both switches on, so that the changes below must also take
        // effect on an object already known.
        Take();
        cube.Require<MeshRenderer>().IsEnabled = renderer;
        cube.Require<Instanced>().IsEnabled = instanced;

        Assert.Equal(drawn, Take().World.Instances.Length);
    }

    [Fact]
    public void AnOutlineTakesInTheModelButNotItsMarkers()
    {
        // The unlit plane plays the marker; the outline must pass it over and take only the cube.
        var root = new SceneObject().WithChildren(Cube(), new SceneObject().WithMesh(Meshes.Plane, Material.Unlit));
        Take();
        var outline = root.Add(new Outline { Color = Color.Yellow });
        Assert.Equal(Color.Yellow.ToVector(), Assert.Single(Take().Outlined.Instances.ToArray()).Tint);

        outline.IsEnabled = false;
        Assert.Empty(Take().Outlined.Runs);
    }

    /// <summary>The depth test then spares the shading of what nearer copies hide.</summary>
    [Fact]
    public void CopiesOfAModelAreDrawnFromNearToFar()
    {
        // Added out of order, so the expected order can come only from sorting. The camera looks
        // towards +Z from behind, so a smaller Z is nearer.
        foreach (var z in new[] { 3f, 9, 1, 6 })
            Cube().At(0, 0, z);

        // The W of each row of an instance holds its translation, so Z.W is the cube's world Z.
        Assert.Equal([1, 3, 6, 9], Take().World.Instances.ToArray().Select(cube => cube.Z.W));
    }

    [Fact]
    public void WhatStandsJustOutOfViewStillCastsItsShadowIn()
    {
        // The low morning sun throws a shadow long enough to reach the view from a tall box at x
        // 12.
        new SceneObject().Add(new Sky { Hour = 6.5f });
        new SceneObject { LocalScale = new Vector3(1, 4, 1) }.At(12, 2, 0).WithMesh(Meshes.Cube);

        Assert.Equal((0, 1), (Take().World.Runs.Count, Take().Casters.Runs.Count));
    }

    [Fact]
    public void ParticlesOutliveAStoppedEmitterAndStayWhereTheyWereBorn()
    {
        // With no speed and no variation each particle stays where it was born, so its X tells
        // where the emitter stood then.
        var emitter = new SceneObject().Add(new ParticleEmitter { Loops = true, Rate = 10, Speed = 0, Variation = 0 });
        Stage.Run(0.5f);
        emitter.Stop();
        Stage.Step(OneFrame);
        emitter.Owner.At(x: 3);
        Stage.Step(OneFrame);

        // Six particles still at 0, though the emitter now stands at 3: they keep world places and
        // do not follow their owner.
        Assert.Equal([0, 0, 0, 0, 0, 0], Take().World.Instances.ToArray().Select(particle => particle.X.W));
        Assert.True(emitter.HasParticles);
        // One more second outlasts the particles, and with the emitter stopped no new ones replace
        // them.
        Stage.Run(1);
        Assert.False(emitter.HasParticles);
        Assert.Empty(Take().World.Runs);
    }

    [Fact]
    public void GroundMakesAShoreUntilItIsPutAway()
    {
        var tile = new SceneObject().WithMesh(Meshes.Plane, Material.Ground);
        // The shore map is static and is refreshed by the stage's step, so a step is needed after
        // each change to the ground.
        Stage.Step(OneFrame);
        Assert.True(ShoreMap.Land[0] > 0);

        tile.At(100000, 500, 100000);
        Stage.Step(OneFrame);
        Assert.Equal(0, ShoreMap.Land.Max());
    }

    /// <summary>What lies wholly under a solid part of the screens is not drawn, but its long shadow may still show.</summary>
    [Fact]
    public void WhatAHiddenRectangleCoversIsLeftOutButCastsAShadowThatReachesOut()
    {
        var inside = Cube().At(-1, 0, 0);
        var across = Cube().At(2, 0, 0);
        // The rectangle is in screen pixels and ends halfway between the two cubes, so it covers
        // the first and leaves the second open.
        var (left, right) = (camera.ToScreen(inside.Position), camera.ToScreen(across.Position));
        (Vector2, Vector2)[] hidden = [(left.AsVector2() - new Vector2(100), new Vector2((left.X + right.X) / 2, left.Y + 100))];

        var shot = new Shot();
        shot.Take(camera, 1280, 720, hidden: hidden);
        Assert.Equal([2f], shot.World.Instances.ToArray().Select(cube => cube.X.W));
        // Without a sky no shadow reaches out, so the covered cube is dropped from the casters as
        // well.
        Assert.Equal([2f], shot.Casters.Instances.ToArray().Select(cube => cube.X.W));

        new SceneObject().Add(new Sky { Hour = 6.5f });
        shot.Take(camera, 1280, 720, hidden: hidden);
        Assert.Equal([2f], shot.World.Instances.ToArray().Select(cube => cube.X.W));
        Assert.Equal(2, shot.Casters.Instances.Length);

        // The same shot without the rectangle brings both cubes back, so nothing hidden may linger
        // from the take before.
        shot.Take(camera, 1280, 720);
        Assert.Equal(2, shot.World.Instances.Length);
    }

    /// <summary>The shaders skip every lamp for a point outside the ball, so no lamp may reach past it.</summary>
    [Fact]
    public void TheBallAroundTheLampsHoldsTheReachOfEach()
    {
        new SceneObject().Add(new Sky { Hour = 23 });
        (Vector3 Place, float Range)[] lamps = [(new(-6, 1, 2), 3), (new(4, 0.5f, -1), 8), (new(1, 6, 5), 0)];
        foreach (var (place, range) in lamps)
            new SceneObject().At(place).Add(new PointLight { Range = range });

        var (center, radius) = Take().Lighting.LampReach;
        foreach (var (place, range) in lamps)
        {
            // The point of a lamp's reach that lies farthest from the ball's centre; if it is
            // inside, the whole reach is.
            var farthest = place + Vector3.Normalize(place - center) * MathF.Max(range, Lighting.MinimumRange);
            Assert.True(Vector3.Distance(center, farthest) <= radius + 1e-4f, $"the lamp at {place} reaches out");
        }

        // Holding every lamp is easy for a huge ball, so its size is limited too: the first two
        // lamps alone need about (10.45 + 3 + 8) / 2 = 10.7.
        Assert.True(radius < 20, "the ball is wider than the lamps need");
        new SceneObject().Add(new Sky { Hour = 12 });
        Assert.Equal(0, Take().Lighting.LampReach.Radius);
    }

    /// <summary>What no lamp reaches skips their sum; what one reaches by a corner keeps it, and by day nothing is marked.</summary>
    [Fact]
    public void OnlyWhatALampCanReachIsDrawnWithTheLamps()
    {
        Cube().At(-4, 0, 0);
        Cube().At(3, 0, 0);
        Cube().At(0, 0, 2);
        // Reaches down to x 3.2, short of the centre of the cube at 3 but into its side, so a test
        // by centres alone would wrongly mark that cube.
        new SceneObject().At(5.2f, 0.5f, 0).Add(new PointLight { Range = 2 });

        new SceneObject().Add(new Sky { Hour = 23 });
        var shot = Take();
        var unlamped = shot.World.Runs.Where(run => run.Batch.Mesh == Meshes.Cube)
            .SelectMany(run => shot.World.Instances.Slice(run.First, run.Count).ToArray().Select(cube => (run.Batch.IsUnlamped, cube.X.W)));
        // Sorted first, since the order of the runs is not what is tested here.
        Assert.Equal([(false, 3f), (true, -4f), (true, 0f)], unlamped.OrderBy(each => each.IsUnlamped).ThenBy(each => each.W));

        new SceneObject().Add(new Sky { Hour = 12 });
        Assert.DoesNotContain(Take().World.Runs, run => run.Batch.IsUnlamped);
    }

    /// <summary>A picture of a model is taken again only when its look changes, so it must change with the model.</summary>
    [Fact]
    public void TheLookHoldsWhileNothingChangesAndChangesWithWhatIsSeen()
    {
        camera.Background = Color.Clear;
        var cube = Cube();
        var fill = new SceneObject().Turned(x: 30).Add<DirectionalLight>();
        // The first look must be a number, because null means that the picture cannot be kept at
        // all.
        List<ulong?> seen = [Take().Look()];
        Assert.Equal(seen[0], Take().Look());

        (string What, Action Change)[] changes =
        [
            ("place", () => cube.At(0.5f)),
            ("tint", () => cube.Require<MeshRenderer>().Tint = Color.Red),
            ("mesh", () => cube.Require<MeshRenderer>().Mesh = Meshes.Ball),
            ("view", () => camera.Owner.At(0, 8, -7)),
            ("another", () => Cube().At(-1)),
            ("light's direction", () => fill.Owner.Turned(x: 60)),
            ("light's strength", () => fill.Intensity = 2),
            ("background", () => camera.Background = Color.Black),
        ];
        // The changes add up, and each look is compared with all earlier ones, so a return to an
        // old value would fail as well.
        foreach (var (what, change) in changes)
        {
            change();
            Assert.True(!seen.Contains(Take().Look()), $"the {what} changed and the look stayed");
            seen.Add(Take().Look());
        }

        // Foliage gives no look even when nothing on the stage is changed. Lit is put back
        // afterwards, so that the next null can come only from the background.
        cube.Require<MeshRenderer>().Material = Material.Foliage;
        Assert.Null(Take().Look());

        // Out of doors the clouds drift and lamps flicker by themselves.
        cube.Require<MeshRenderer>().Material = Material.Lit;
        camera.Background = null;
        Assert.Null(Take().Look());
    }

    private static SceneObject Cube() => new SceneObject().WithMesh(Meshes.Cube);

    /// <summary>
    /// A new Shot each time, so no state passes from one take to the next; the size equals the
    /// screen that StageTest sets.
    /// </summary>
    private Shot Take()
    {
        var shot = new Shot();
        shot.Take(camera, 1280, 720);
        return shot;
    }
}
