namespace ZoClient;

/// <summary>The mailbox through which the local copy feeds steps to the figure of one entity.</summary>
public sealed class EntityDisplayActor(EntityDisplay display, string u, ActorMgr mgr) : Actor(u, mgr)
{
    public static string AddressOf(string entityUuid) => entityUuid + "display";

    public override void Update(int deltaTime, int frameCount)
    {
        foreach (var message in PullMessages())
        {
            if (message.Kind() == ZoMessageType.TO_DISPLAY_ENTITY_SIMPLE_MOVE)
                display.MoveBuffer.Enqueue(GetData<EntityDisplayData>(message));
        }
    }
}
