namespace ZoClient.Display;

/// <summary>Makes the thing that an entity works on hop at a point of the animation.</summary>
public sealed class OpItemAnimEvent : AbsZoAnimEvent
{
    public Vector3 offset = new(0, 0.1f, 0);

    public override void Execute()
    {
        var worker = Owner.GetInParents<MapItemDataComp>()?.LatestEntityRef;
        if (ChunkDisplayActor.FindObject(worker?.OpMachineUuid) is { } workpiece)
            Hop.Play(workpiece, offset);
    }
}
