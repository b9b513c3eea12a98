namespace ZoBackend.ZoCore.Fw;

/// <summary>The server's architecture. The server keeps its state in actors, so it has no models.</summary>
public sealed class TarvoServer : AbsZoArch<TarvoServer>;
