namespace ZoCore.Numerics;

/// <summary>Something that walks a grid; with no getter set, the hexagonal one.</summary>
public interface IHasNeighborGetter
{
    INeighborGetter? neighborGetter { get; set; }
}

public static class IHasNeighborGetterExt
{
    public static INeighborGetter GetNeighborGetter(this IHasNeighborGetter obj) =>
        obj.neighborGetter ?? ZoTools.DefaultNeighborGetter;
}
