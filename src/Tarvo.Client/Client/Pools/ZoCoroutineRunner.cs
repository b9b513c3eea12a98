namespace ZoClient;

/// <summary>Runs the routines of code that is no component, or whose own object may be switched off meanwhile.</summary>
public sealed class ZoCoroutineRunner : ZoSingleton<ZoCoroutineRunner>;
