namespace ZoClient.UI.Panels;

/// <summary>Brings a unit to the middle of the map.</summary>
public readonly record struct MoveMapCenterEvent(Int2 NewCenter);
