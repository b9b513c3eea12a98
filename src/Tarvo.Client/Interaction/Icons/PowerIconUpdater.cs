/*
 * Checks at intervals whether the consumer's no-power icon agrees with the generators that reach
 * it. On a mismatch it leaves the icon alone and sends the local server an effect that names the
 * consumer and the generator found.
 */
namespace ZoClient.Interaction;

/// <summary>Keeps a consumer's no-power icon in step with the generators around it.</summary>
public sealed class PowerIconUpdater : Component, IFrequencyController
{
    private const int LeastFrames = 10;
    private const int FramesLimit = 15;

    /// <summary>Takes in the consumer's chunk and the eight around it.</summary>
    private const float SearchRadius = 2147483648f;

    /// <summary>
    /// Set by whoever adds the component; the machine and its shown object are both looked up by
    /// it.
    /// </summary>
    public string? itemUuid;

    public Dictionary<int, int>? Records { get; set; }

    protected override void Frame()
    {
        if (!this.IsNextTimeStamp(0, Stage.FrameCount, LeastFrames, FramesLimit)
            || LocalDataActor.DataMgrForRead is not { } world
            || !world.TryGetMachine(itemUuid, out var consumer, out _)
            || Shown.Object(itemUuid)?.GetInChildren<StateBarMgr>() is not { } stateBar)
            return;

        var position = consumer.GetPos();
        var provider = world.AroundPlaceItemEnumerator(position, SearchRadius)
            .FirstOrDefault(item => Reaches(item, position));
        // The icon should show exactly when no generator was found. Icon on and none found is true
        // != true, so nothing is sent; icon on and one found is true != false, so a change is
        // announced.
        if (stateBar.HasBar(UpdateElectricityEffectPlayer.IconName) != provider is null)
            Announce(consumer, provider);
    }

    /// <summary>
    /// Compares squares, which spares a root. A flattened offset of 3 and 4 gives 25, so a radius
    /// of 5 still reaches: the rim counts as inside.
    /// </summary>
    private static bool Reaches(PlaceItem item, Vector3 position) =>
        item.GetMachine() is { OutputPower: true, OutputRadius: var radius }
        && (item.GetPos() - position).Flat().LengthSquared() <= radius * radius;

    /// <summary>Goes by way of the router, whose thread alone writes the local copy.</summary>
    private static void Announce(PlaceItem consumer, PlaceItem? provider)
    {
        // The second string is null when no generator reaches the consumer.
        var effect = new ToClientPlayEffect
        {
            Uuid = consumer.uuid,
            EffectPath = UpdateElectricityEffectPlayer.Id,
            Props = new GeneralProps { strings = [consumer.uuid, provider?.uuid!] },
            ItemType = MapItemType.Place,
            IsGlobal = true,
        };
        RoomClient.Actor?.SendTo(LocalServer.LocalServerUuid, effect, ZoMessageType.TO_CLIENT_PLAY_EFFECT);
    }
}
