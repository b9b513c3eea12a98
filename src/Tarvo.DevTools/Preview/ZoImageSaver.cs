using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace ZoEditor;

/// <summary>Writes the picture of a UI image to a PNG file.</summary>
public sealed class ZoImageSaver : Component
{
    /// <summary>保存路径（相对项目路径）</summary>
    public string savePath = "Assets/SavedImages/";

    /// <summary>文件名（不带扩展名）</summary>
    public string fileName = "saved_image";

    /// <summary>The folder that <see cref="savePath"/> is relative to.</summary>
    public string projectFolder = "";

    /// <summary>"保存Image图片": answers the path written, or null when there is no picture.</summary>
    public string? SaveImage()
    {
        if (Owner.Get<Image>()?.Picture is not { } sprite)
        {
            EngineLog.Error("未找到Image组件或Sprite为空！");
            return null;
        }

        var folder = Path.Combine(projectFolder, savePath);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, fileName + ".png");
        SaveSpriteToFile(sprite, path);
        EngineLog.Info("图片已保存到: " + path);
        return path;
    }

    public static void SaveSpriteToFile(Picture sprite, string path) =>
        File.WriteAllBytes(path, GetReadableTexture(sprite).EncodePng());

    /// <summary>Pictures are whole in memory, never packed with others, so the picture itself is readable.</summary>
    public static Picture GetReadableTexture(Picture sprite) => sprite;
}
