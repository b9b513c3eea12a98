namespace ZoServer.Actors;

/// <summary>Moves and turns the orbit camera.</summary>
public sealed class InClientUpdateCamera
{
    public float dx;
    public float dy;
    public float dr;
}
