namespace ZoClient;

/// <summary>Anything that reads the client's models, sends its commands and hears its events.</summary>
public interface IClientController : IZoController
{
    IZoArch ICanGetModel.GetArch() => TarvoClientArch.Instance;
}
