namespace ZoServer.Data;

/// <summary>An owner of addressable backpacks.</summary>
public interface IHasBackpack
{
    ZoBackpack? GetBackpack(BackpackDesc desc);

    /// <summary>
    /// Where the backpack's owner stands, which decides who hears of a change; false without an owner.
    /// </summary>
    bool GetBackpackPos(BackpackDesc desc, out Vector3 pos);
}

/// <summary>Marks the class that may change backpacks through their addresses.</summary>
public interface ICanWriteBackpack;
