namespace ZoClient.Interaction;

/// <summary>A quad that shows the picture of a kind of work.</summary>
public sealed class OperateIcon : Component
{
    public string? TexPath;
    public MeshRenderer? quadRenderer;

    public static string GetOpIconImgStr(string? opName) => "DiDurorazo://OperateIcon/" + opName;

    public void RefreshTex(string? path)
    {
        if (path is not null && ZoUtils.GetTextureFromStr(path) is { } picture)
            quadRenderer?.Apply(new MaterialOverrides().Set("_BaseMap", picture));
    }

    protected override void Started() => RefreshTex(TexPath);
}
