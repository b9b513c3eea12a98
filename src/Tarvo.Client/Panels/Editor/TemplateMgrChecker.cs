namespace ZoClient.UI.Panels;

/// <summary>Checks at start-up that every place-item template finds its object and its preview picture.</summary>
public static partial class TemplateMgrChecker
{
    /// <summary>Only writes one error line for each broken template; it never stops the start-up.</summary>
    public static void CheckAll() => CheckPlaceItem();

    public static void CheckPlaceItem()
    {
        var templates = TemplateMgr.Instance;
        foreach (var template in templates.placeItemTemplates.Values())
        {
            if (Templates.Load(template.uuid) is null)
                ZoEngineLogger.LogErrorEnqueue($"Cannot Get Prefab From {template.uuid}");
        }

        foreach (var prop in templates.PlaceItemPublicTemplates.Values())
        {
            if (IsMissing(prop.PreviewImgStr))
                ZoEngineLogger.LogErrorEnqueue($"Cannot Get Tex By {prop.PreviewImgStr} For {prop.uuid}");
        }
    }

    public static void CheckEsItem()
    {
        foreach (var item in TemplateMgr.Instance.ZoItems.Values.Where(item => !item.IsInternalItem()))
        {
            if (IsMissing(item.PreviewPath))
                ZoEngineLogger.LogErrorEnqueue($"Cannot Get Tex By {item.PreviewPath} For {item.UniqueName}");
        }
    }

    /// <summary>A picture that cannot be found comes back as the empty one or as the stand-in.</summary>
    private static bool IsMissing(string? picture) =>
        ZoUtils.GetTextureFromStr(picture) is var found
        && (found == ZoUtils.GetEmptyTex() || found == ZoUtils.GetUnknownSprite());
}
