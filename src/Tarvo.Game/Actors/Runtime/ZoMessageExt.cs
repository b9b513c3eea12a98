namespace ZoServer.Actors;

/// <summary>Typed access to a message.</summary>
public static class ZoMessageExt
{
    public static ZoMessageType Kind(this ZoMessage message) => (ZoMessageType)message.MesType;
}
