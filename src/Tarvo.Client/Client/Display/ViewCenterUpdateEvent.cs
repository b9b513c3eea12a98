namespace ZoClient;

/// <summary>The window of shown units has moved from one centre unit to another.</summary>
public readonly record struct ViewCenterUpdateEvent(Int2 OldCenter, Int2 NewCenter);
