namespace ZoServer.Data;

/// <summary>The energy of an attack or a piece of gear; each real type beats one of the other two.</summary>
public enum ZoEnergyType
{
    None,
    Physical,
    Magic,
    Psionic,
}
