namespace ZoServer.Actors;

/// <summary>Prepares a received message for the actors behind a net bridge.</summary>
public interface IMessageTransfer
{
    ZoMessage Transfer(ZoMessage mes);
}
