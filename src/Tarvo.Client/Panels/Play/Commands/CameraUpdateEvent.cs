namespace ZoClient.UI.Panels;

/// <summary>The orbit camera has been asked to change its pitch, heading and distance by these amounts.</summary>
public readonly record struct CameraUpdateEvent(float Dx, float Dy, float Dr);
