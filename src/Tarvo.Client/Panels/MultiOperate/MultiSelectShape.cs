namespace ZoClient.UI.Panels;

/// <summary>The shape of the area that a drag marks.</summary>
public enum MultiSelectShape
{
    RECT,
    HEXA,
}
