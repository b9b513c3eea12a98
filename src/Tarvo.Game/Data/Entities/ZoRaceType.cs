namespace ZoServer.Data;

/// <summary>The race of an entity, which decides the energy of its attacks.</summary>
public enum ZoRaceType
{
    None,
    Human,
    Alien,
    Demon,
}
