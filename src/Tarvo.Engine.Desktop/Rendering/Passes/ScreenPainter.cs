/*
 * Draws one triangle with a screen shader and sets the depth, blend and culling state it needs,
 * which stays set afterwards.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Tarvo.Engine.Desktop;

/// <summary>Runs a shader over every pixel of the bound target.</summary>
internal sealed class ScreenPainter(GL gl, ShaderLibrary shaders) : IDisposable
{
    /// <summary>
    /// The core profile needs a vertex array bound even when a draw reads no vertex data.
    /// </summary>
    private readonly uint noVertices = gl.GenVertexArray();

    public void Paint(string shader, Variant variant, Vector4 settings, bool blends = false, bool behindAll = false)
    {
        shaders.Screen(shader, variant).Use().Set("settings", settings);
        // The depth test is on only for something behind the scene, such as the sky.
        gl.Switch(EnableCap.DepthTest, behindAll);
        gl.Switch(EnableCap.Blend, blends);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose() => gl.DeleteVertexArray(noVertices);
}
