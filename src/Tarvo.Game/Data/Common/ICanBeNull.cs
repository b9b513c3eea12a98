namespace ZoServer.Data;

/// <summary>A value record that has an empty state.</summary>
public interface ICanBeNull
{
    bool IsNull();
}
