namespace ZoClient;

// A picture string is a scheme followed by a resource path, Base64 text or the path of a file in the data folder.
public static partial class ZoUtils
{
    /// <summary>Decoded pictures only: built-in ones are kept by <see cref="Assets"/>.</summary>
    private static readonly Dictionary<string, Picture> s_TexCache = [];

    private static readonly Picture Blank = new(1, 1);

    public static Picture GetEmptyTex() => Assets.Load<Picture>("UIImage/empty") ?? Blank;

    /// <summary>What stands in for a picture that cannot be loaded.</summary>
    public static Picture GetUnknownSprite() => Assets.Load<Picture>("UIImage/unknown") ?? Blank;

    public static Picture LoadTex(string path, bool create = false) =>
        GetTextureFromStr(ZoTools.ResourcePrefix + path, create);

    /// <summary>The picture, or after a log line the stand-in. With <paramref name="create"/> it is a fresh one.</summary>
    public static Picture GetTextureFromStr(string? imgStr, bool create = false)
    {
        if (Resolve(imgStr ?? "", create) is { } picture)
            return picture;

        ZoEngineLogger.LogErrorEnqueue($"Cannot Get Data From {imgStr}");
        return GetUnknownSprite();
    }

    /// <summary>As <see cref="GetTextureFromStr"/>, but a missing built-in picture is not worth a log line.</summary>
    public static Picture GetSpriteFromStr(string? imgStr, bool create = false) =>
        !create && After(ZoTools.ResourcePrefix, imgStr) is { } path
            ? Assets.Load<Picture>(path) ?? GetUnknownSprite()
            : GetTextureFromStr(imgStr, create);

    /// <summary>For a string that a peer may have chosen: it opens no file, is not kept, and is null if unknown.</summary>
    public static Picture? GetTextureFromPeer(string? imgStr) => After(ZoTools.B64Prefix, imgStr) is { } base64
        ? ConvertBase64ToTexture(base64)
        : Assets.Load<Picture>(After(ZoTools.ResourcePrefix, imgStr));

    /// <summary>The picture string that carries the picture itself.</summary>
    public static string ToPictureString(Picture texture) =>
        ZoTools.B64Prefix + Convert.ToBase64String(texture.EncodePng());

    /// <summary>Shows a picture in hard pixels.</summary>
    public static void SwitchTexture(Image image, Picture? texture)
    {
        if (texture is null)
            EngineLog.Error("未指定新纹理！");
        else
            texture.PointFiltered = true;
        image.Picture = texture ?? GetUnknownSprite();
    }

    /// <param name="filePath">A PNG or JPEG file.</param>
    /// <param name="allowExceptionList">Read errors whose text holds one of these give the empty picture.</param>
    public static Picture? LoadTextureFromPath(string filePath, IEnumerable<string>? allowExceptionList = null)
    {
        if (!File.Exists(filePath))
            return Failed($"文件不存在: {filePath}");

        try
        {
            return Decode(File.ReadAllBytes(filePath), Path.GetFileName(filePath)) ?? Failed("无法解析图片数据");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return allowExceptionList?.Any(error.Message.Contains) == true
                ? GetEmptyTex()
                : Failed($"加载失败: {error.Message}");
        }
    }

    public static Picture? ConvertBase64ToTexture(string base64)
    {
        try
        {
            return Decode(Convert.FromBase64String(base64), "Base64Texture")
                ?? Failed("Failed to load texture from Base64 data");
        }
        catch (FormatException error)
        {
            return Failed($"Invalid Base64 format: {error.Message}");
        }
    }

    public static Picture CloneTexture(Picture source) => source.Clone();

    public static byte[] EncodeTexture(Picture texture, ImageFormat format, int jpgQuality = 75) => format switch
    {
        ImageFormat.PNG => texture.EncodePng(),
        ImageFormat.JPG => texture.EncodeJpeg(jpgQuality),
        ImageFormat.EXR => texture.EncodeExr(),
        ImageFormat.TGA => texture.EncodeTga(),
        _ => throw new ArgumentException("不支持的图像格式", nameof(format)),
    };

    /// <summary>From red, green, blue and alpha in 0 to 255; whatever is left out is 255.</summary>
    public static Color ToColor(params ReadOnlySpan<float> values)
    {
        var channels = Vector4.One;
        for (var i = 0; i < Math.Min(values.Length, 4); i++)
            channels[i] = values[i] / byte.MaxValue;
        return Color.FromVector(channels);
    }

    private static Picture? Resolve(string imgStr, bool create)
    {
        if (After(ZoTools.ResourcePrefix, imgStr) is { } path)
            return create ? Assets.Load<Picture>(path)?.Clone() : Assets.Load<Picture>(path);
        if (!create && s_TexCache.TryGetValue(imgStr, out var known))
            return known;

        var decoded = After(ZoTools.FilepathPrefix, imgStr) is { } file ? LoadDataFile(file) : GetTextureFromPeer(imgStr);
        return decoded is null ? null : s_TexCache[imgStr] = decoded;
    }

    private static Picture? LoadDataFile(string path) =>
        AssetsLoader.FindDataFile(path) is { } file ? LoadTextureFromPath(file) : Failed($"文件不存在: {path}");

    private static string? After(string prefix, string? text) =>
        text?.StartsWith(prefix, StringComparison.Ordinal) == true ? text[prefix.Length..] : null;

    private static Picture? Decode(byte[] bytes, string name)
    {
        var picture = Picture.Decode(bytes);
        picture?.Name = name;
        return picture;
    }

    private static Picture? Failed(string reason)
    {
        ZoEngineLogger.LogErrorEnqueue(reason);
        return null;
    }
}
