namespace ZoClient.UI.Panels;

/// <summary>An event that asks the orbit camera to change its pitch, heading and distance by these amounts.</summary>
public readonly record struct CameraUpdateCmd(float Dx = 0, float Dy = 0, float Dr = 0, bool IsTween = false);
