/*
 * Checks where a camera puts points on the screen and what it captures without a window. Both
 * tests pin down the axes: x runs right, and z away from a following camera runs up the screen.
 */
using System.Numerics;

namespace Tarvo.Engine.Tests;

public class CameraTests : StageTest
{
    [Fact]
    public void AFollowingCameraCentresItsTargetWithXToTheRightAndZAway()
    {
        var target = new SceneObject().At(20, 0, 20);
        var camera = new SceneObject().With(new CameraFollow { Target = target }).Add<Camera>();
        // Lets the follower place the camera before anything is measured.
        Stage.Step(OneFrame);

        // The middle of a screen of 1280 by 720, with the distance of 10 as the third number.
        AssertNear(new Vector3(640, 360, 10), camera.ToScreen(target.Position), tolerance: 0.05f);
        var point = target.Position + new Vector3(2, 0, 2);
        var pixel = camera.ToScreen(point);
        Assert.True(pixel is { X: > 700, Y: > 400 });

        // The way back: a ray through the pixel must meet the point at the point's own distance.
        var ray = camera.ScreenRay(new Vector2(pixel.X, pixel.Y));
        AssertNear(point, ray.At(Vector3.Distance(ray.Origin, point)));
    }

    [Fact]
    public void WithoutAWindowACaptureShowsATemplateUnmirroredOnAClearBackground()
    {
        var model = Templates.Build(() => new SceneObject().WithChildren(
            new SceneObject().At(1, 1).WithMesh(Meshes.Cube, new Material { Color = Color.Red }),
            new SceneObject().At(-1, -1).WithMesh(Meshes.Cube, new Material { Color = Color.Blue })));
        var camera = new SceneObject().Add(new Camera { Background = Color.Clear, IsEnabled = false });
        camera.FitTo(model.MeshBounds());

        // Even a disabled camera can capture. Rows count from the top, so the red cube belongs at
        // the upper right; a mirrored picture would cover the corner that must stay clear.
        var picture = camera.Capture(60, 60, model);

        Assert.True(picture.GetPixel(50, 10) is { Red: > 150, Blue: 0, Alpha: 255 });
        Assert.True(picture.GetPixel(10, 50) is { Red: 0, Blue: > 150, Alpha: 255 });
        Assert.Equal(0, picture.GetPixel(10, 10).Alpha);
    }
}
