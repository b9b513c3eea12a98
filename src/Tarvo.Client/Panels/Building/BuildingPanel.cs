namespace ZoClient.UI.Panels;

/// <summary>Building mode: the menu of buildings, and their previews on the ground until they are placed.</summary>
public sealed partial class BuildingPanel : BasePanel
{
    /// <summary>Shows a building site as the preview of its building.</summary>
    public static SceneObject? PutBuildingPreview(string? template, Int2 unit, int dir, bool isPlacing) => null;

    /// <summary>Gives a building site's object back, as it was before it showed a preview.</summary>
    public static void RecoverFromBuildingPreview(SceneObject preview)
    {
    }

    protected override void Init()
    {
    }
}
