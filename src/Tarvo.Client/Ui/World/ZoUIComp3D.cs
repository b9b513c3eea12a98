namespace ZoClient.UI.SharedComp;

/// <summary>An element of a <see cref="ZoCanvas3D"/>.</summary>
public abstract class ZoUIComp3D : Component
{
    /// <summary>A floating element keeps its place and takes no room in the stack.</summary>
    public bool IsFloat { get; set; }

    public abstract float GetHeight();
}
