namespace ZoServer.Data;

/// <summary>A record that makes its own deep copy, more cheaply than the serializer would.</summary>
public interface IZoCanClone<out T>
{
    T ZoClone();
}

public static class IZoCanCloneExt
{
    public static List<T> ZoClone<T>(this List<T> self) where T : IZoCanClone<T> =>
        self.ConvertAll(item => item.ZoClone());
}
