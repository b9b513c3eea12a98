/*
 * Compiles and links a vertex and a fragment shader into an OpenGL program and sets up its fixed
 * inputs. The constructor ties the Frame block to its binding point and gives each sampler its
 * texture unit, so later drawing only has to bind textures to those units. Use has to come before
 * Set, because Set writes to whichever program is current.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Tarvo.Engine.Desktop;

/// <summary>The texture unit of each sampler, named as in the shaders.</summary>
internal enum Sampler
{
    /// <summary>
    /// A sampler's position here is its unit number, so the order matters only in that both sides
    /// take it from this enum.
    /// </summary>
    Picture,
    ShadowMap,
    ShoreMap,
    Halo,
    GroundColors,
    GroundInsets,
    LampMap,
}

/// <summary>A linked pair of shaders.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader did not link: {gl.GetProgramInfoLog(handle)}");

        gl.UseProgram(handle);
        // OpenGL answers uint.MaxValue for a block that the program lacks.
        if (gl.GetUniformBlockIndex(handle, "Frame") is var block and not uint.MaxValue)
            gl.UniformBlockBinding(handle, block, FrameUniforms.Binding);
        foreach (var sampler in Enum.GetValues<Sampler>())
        {
            var name = sampler.ToString();
            // ShadowMap sets the uniform shadowMap to 1. A sampler that this variant lacks has
            // location -1, which OpenGL ignores.
            gl.Uniform1(gl.GetUniformLocation(handle, char.ToLowerInvariant(name[0]) + name[1..]), (int)sampler);
        }
    }

    public ShaderProgram Use()
    {
        gl.UseProgram(handle);
        return this;
    }

    public void Set(string name, Vector4 value)
    {
        // A missing uniform is remembered as -1 too, so callers may set values that a variant does
        // not use.
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = gl.GetUniformLocation(handle, name);
        gl.Uniform4(location, value);
    }

    public void Dispose() => gl.DeleteProgram(handle);

    private void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader did not compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(handle, shader);
        // Only marks the shader for deletion; it lasts while it is attached to the program.
        gl.DeleteShader(shader);
    }
}
