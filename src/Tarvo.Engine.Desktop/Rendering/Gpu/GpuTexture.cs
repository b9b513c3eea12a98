using Silk.NET.OpenGL;

namespace Tarvo.Engine.Desktop;

/// <summary>An image on the graphics card; smoothed and clamped at its edges unless told otherwise.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly GL gl;

    public GpuTexture(GL gl)
    {
        this.gl = gl;
        Handle = gl.GenTexture();
        Bind(Sampler.Picture);
        Set(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureMagFilter, GLEnum.Linear);
        Wrap(GLEnum.ClampToEdge);
    }

    public uint Handle { get; }

    /// <summary>The version of the pixels that it was last filled with.</summary>
    public int Version { get; set; } = -1;

    /// <summary>Whether the texture is set to hard pixels; a picture may switch that without new pixels.</summary>
    private bool? pointFiltered;

    /// <summary>The other operations act on the texture that was bound last.</summary>
    public void Bind(Sampler sampler)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)sampler);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
    }

    public void Set(TextureParameterName name, GLEnum value) =>
        gl.TexParameter(TextureTarget.Texture2D, name, (int)value);

    public void Wrap(GLEnum mode)
    {
        Set(TextureParameterName.TextureWrapS, mode);
        Set(TextureParameterName.TextureWrapT, mode);
    }

    /// <summary>Without pixels it only makes room.</summary>
    public void Fill(
        InternalFormat format, int width, int height, PixelFormat channels, ReadOnlySpan<byte> pixels = default)
    {
        var type = channels == PixelFormat.DepthComponent ? PixelType.Float : PixelType.UnsignedByte;
        fixed (byte* data = pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, channels, type, data);
    }

    /// <summary>Fills a rectangle of a texture filled before, from the same rectangle of a picture as wide as it.</summary>
    public void FillPart(int width, (int Left, int Top, int Right, int Bottom) part, PixelFormat channels, ReadOnlySpan<byte> pixels)
    {
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, width);
        gl.PixelStore(PixelStoreParameter.UnpackSkipPixels, part.Left);
        gl.PixelStore(PixelStoreParameter.UnpackSkipRows, part.Top);
        fixed (byte* data = pixels)
        {
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, part.Left, part.Top, (uint)(part.Right - part.Left),
                (uint)(part.Bottom - part.Top), channels, PixelType.UnsignedByte, data);
        }

        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.UnpackSkipPixels, 0);
        gl.PixelStore(PixelStoreParameter.UnpackSkipRows, 0);
    }

    public void Show(Picture picture)
    {
        Bind(Sampler.Picture);
        if (Version != picture.Version)
        {
            Version = picture.Version;
            Fill(InternalFormat.Rgba8, picture.Width, picture.Height, PixelFormat.Rgba, picture.Pixels);
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }
        if (pointFiltered == picture.PointFiltered)
            return;

        pointFiltered = picture.PointFiltered;
        Set(TextureParameterName.TextureMinFilter,
            picture.PointFiltered ? GLEnum.NearestMipmapNearest : GLEnum.LinearMipmapLinear);
        Set(TextureParameterName.TextureMagFilter, picture.PointFiltered ? GLEnum.Nearest : GLEnum.Linear);
    }

    public void Dispose() => gl.DeleteTexture(Handle);
}
