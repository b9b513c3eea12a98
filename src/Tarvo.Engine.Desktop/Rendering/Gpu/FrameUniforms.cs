/*
 * Packs a shot's camera, shadow, light, fog and lamps into rows of four floats and uploads them as
 * one uniform block. Upload refills the shared list from empty, and the order of its Add calls is
 * the layout: a row added, dropped or moved here must change in common.glsl too.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tarvo.Engine.Desktop;

/// <summary>The camera and the light of a shot, laid out as the block in common.glsl.</summary>
internal sealed class FrameUniforms(GL gl) : IDisposable
{
    public const uint Binding = 0;

    private readonly uint buffer = gl.GenBuffer();
    private readonly List<Vector4> rows = [];

    public void Upload(Shot shot, int shadowSize)
    {
        var (view, light) = (shot.View, shot.Lighting);
        rows.Clear();
        Add(view.ViewProjection);
        // Without a shadow, the matrix sends every point to x = 1, y = 1 and leaves z as it is.
        Add(shot.Shadow?.ViewProjection(shadowSize) ?? Matrix4x4.CreateTranslation(1, 1, 0) with { M11 = 0, M22 = 0 });
        Add(view.Position, Stage.Time);
        Add(view.Forward);
        Add(view.Spread.Right);
        Add(view.Spread.Up);
        Add(light.ToSun, light.Darkness);
        // The fourth number is the width of one shadow texel: a radius of 32 over 2048 texels
        // gives 0.03125. It is 0 without a shadow.
        Add(light.Sun, 2 * (shot.Shadow?.Radius ?? 0) / shadowSize);
        Add(light.FromAbove);
        Add(light.FromBelow);
        Add(light.Horizon);
        Add(light.Zenith);
        Add(new Vector3(light.FogCenter.X, light.FogCenter.Z, light.FogStart), 1 / (light.FogEnd - light.FogStart));
        Add(light.LampReach.Center, light.LampReach.Radius * light.LampReach.Radius);
        Add(new Vector3(light.LampArea.Origin, 1 / light.LampArea.Side));
        AddLights(light);

        gl.BindBufferBase(BufferTargetARB.UniformBuffer, Binding, buffer);
        gl.BufferData<Vector4>(
            BufferTargetARB.UniformBuffer, CollectionsMarshal.AsSpan(rows), BufferUsageARB.StreamDraw);
    }

    public void Dispose() => gl.DeleteBuffer(buffer);

    private void AddLights(Lighting light)
    {
        // The block has a fixed number of slots, so missing fills and lamps are written as zeros
        // and those beyond the limit are dropped.
        for (var i = 0; i < Lighting.MostFills; i++)
        {
            var (towards, energy) = light.Fills.ElementAtOrDefault(i);
            Add(towards);
            Add(energy);
        }

        for (var i = 0; i < Lighting.MostLamps; i++)
        {
            var (position, range, energy) = light.Lamps.ElementAtOrDefault(i);
            // The floor on the range keeps the division finite for an empty slot, whose range is
            // 0.
            Add(position, 1 / MathF.Max(range * range, Lighting.MinimumRange * Lighting.MinimumRange));
            Add(energy);
        }
    }

    private void Add(Vector3 xyz, float w = 0) => rows.Add(new Vector4(xyz, w));

    private void Add(Matrix4x4 matrix) => rows.AddRange(matrix.X, matrix.Y, matrix.Z, matrix.W);
}
