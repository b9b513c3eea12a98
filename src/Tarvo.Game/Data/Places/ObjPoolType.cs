namespace ZoServer.Data;

/// <summary>Which of the client's pools shows an object: the instanced one or the plain one.</summary>
public enum ObjPoolType
{
    GPU,
    CPU,
}
