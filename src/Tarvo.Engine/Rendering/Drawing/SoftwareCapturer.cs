/*
 * Rasterizes on the processor: Capture lets a Shot collect what the camera sees, then hands the
 * opaque instances of its World list to a Film. The Film gives each triangle one flat colour and
 * keeps the nearest one per pixel by a depth buffer. Blended runs and the shot's other lists are
 * not read, so they leave no trace in the picture.
 */
using System.Runtime.InteropServices;

namespace Tarvo.Engine;

/// <summary>
/// Takes pictures without a graphics card: solid meshes in their lit colours, with no sky, shadow or effect.
/// </summary>
internal sealed class SoftwareCapturer : ICapturer
{
    public void Capture(Camera camera, Picture picture, SceneObject? subject)
    {
        var shot = new Shot();
        // Its meshes take their colours from their corners alone, so the ground sheet would come out blank.
        shot.Take(camera, picture.Width, picture.Height, subject, sheets: false);
        var film = new Film(shot, camera.Background ?? Color.FromVector(new Vector4(shot.Lighting.Horizon, 1)));
        foreach (var run in shot.World.Runs.Where(run => run.Batch.Material.Blend == Blend.Opaque))
        {
            foreach (var instance in shot.World.Instances.Slice(run.First, run.Count))
                film.Draw(run.Batch.Mesh, instance);
        }

        picture.SetPixels(MemoryMarshal.AsBytes(film.Pixels.AsSpan()), bottomRowFirst: true);
    }

    private sealed class Film
    {
        private readonly Shot shot;
        private readonly float[] depths;

        public Film(Shot shot, Color background)
        {
            this.shot = shot;
            depths = new float[shot.View.Width * shot.View.Height];
            Pixels = new uint[depths.Length];
            // 1 is the depth of the far plane, so only what lies nearer than that replaces the
            // background.
            Array.Fill(depths, 1);
            Array.Fill(Pixels, Packed(background.Shaded(background.A)));
        }

        public uint[] Pixels { get; }

        public void Draw(Mesh mesh, Instance instance)
        {
            for (var i = 0; i < mesh.TriangleCount; i++)
            {
                var (a, b, c) = mesh.Triangle(i);
                var normal = instance.Transform(new Vector4(mesh.Normal(i), 0)).Normalized();
                // Glow is a lower bound for the light, taken from the first corner for the whole
                // triangle.
                var light = Vector3.Max(Vector3.SquareRoot(shot.Lighting.On(normal)), new Vector3(a.Glow));
                var color = Color.FromVector(a.Color.ToVector() * instance.Tint * new Vector4(light, 1)).WithAlpha(1);
                Fill(Project(a, instance), Project(b, instance), Project(c, instance), Packed(color));
            }
        }

        private static uint Packed(Color color)
        {
            var (r, g, b, a) = color.ToBytes();
            // The bytes lie in memory as r, g, b, a on any machine, which is the order in which
            // Capture hands them on.
            return BitConverter.ToUInt32([r, g, b, a]);
        }

        private static float Area(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Z;

        /// <summary>The pixel and the projected depth, which is negative for a point before the near plane.</summary>
        private Vector3 Project(Vertex vertex, Instance instance)
        {
            var view = shot.View;
            var clip = Vector4.Transform(instance.Transform(new Vector4(vertex.Position, 1)), view.ViewProjection);
            // From the near plane on, W is positive, so the division cannot meet a zero.
            return clip.Z < 0 ? -Vector3.One
                : new Vector3(
                    (clip.X / clip.W + 1) * view.Width / 2, (clip.Y / clip.W + 1) * view.Height / 2, clip.Z / clip.W);
        }

        private void Fill(Vector3 a, Vector3 b, Vector3 c, uint color)
        {
            var (low, high) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            var area = Area(a, b, c);
            // One corner before the near plane drops the whole triangle, as nothing is clipped; an
            // area of 0 would divide by zero below.
            if (low.Z < 0 || area == 0)
                return;

            for (var y = (int)MathF.Max(0, low.Y); y <= MathF.Min(shot.View.Height - 1, high.Y); y++)
            {
                for (var x = (int)MathF.Max(0, low.X); x <= MathF.Min(shot.View.Width - 1, high.X); x++)
                {
                    var point = new Vector3(x + 0.5f, y + 0.5f, 0);
                    // Each corner's share is the part of the area opposite it. With corners (0,
                    // 0), (4, 0) and (0, 4), the area is 16 and the point (0.5, 0.5) gets 12, 2
                    // and 2 sixteenths. Dividing by the signed area makes the shares inside
                    // positive for either winding, so back faces are drawn too.
                    var shares = new Vector3(Area(b, c, point), Area(c, a, point), Area(a, b, point)) / area;
                    var (index, depth) = (y * shot.View.Width + x, Vector3.Dot(shares, new Vector3(a.Z, b.Z, c.Z)));
                    // At equal depth the triangle drawn first stays.
                    if (shares is { X: >= 0, Y: >= 0, Z: >= 0 } && depth < depths[index])
                        (depths[index], Pixels[index]) = (depth, color);
                }
            }
        }
    }
}
