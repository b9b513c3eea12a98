namespace ZoClient.Interaction;

/// <summary>An object that names the template of its own card.</summary>
public abstract class AbsInfoPanelGetter : Component
{
    public abstract SceneObject? GetInfoPanel();
}
