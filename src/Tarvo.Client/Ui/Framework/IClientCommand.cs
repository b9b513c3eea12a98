namespace ZoClient;

/// <summary>A command of the client architecture.</summary>
public interface IClientCommand : IZoCommand
{
    IZoArch ICanGetModel.GetArch() => TarvoClientArch.Instance;
}
