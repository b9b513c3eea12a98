namespace ZoClient.Display;

/// <summary>A developer's label with the frame rate and the last loop gaps of the server and the router.</summary>
public sealed class StatsDisplayer : Component
{
    public Label? textComp;

    /// <summary>Where the view centre and the steered entity are, and in which chunks.</summary>
    public static string GetUserPositionInfo()
    {
        if (RoomClient.UserRef is not { } user || LocalDataActor.DataMgrForRead is not { } world)
            return "";

        return $"U:{Describe(user.ViewCenter)}"
            + (world.EntityMgrForRead.TryGetItem(user.BindEntityUuid, out var entity) ? $"\nE:{Describe(entity.position)}" : "");

        string Describe(Vector3 at)
        {
            var chunk = world.CalcChunkUnitByVec3(at);
            return FormattableString.Invariant($"({at.X:F1},{at.Z:F1}  {chunk.x},{chunk.y})");
        }
    }

    protected override void Started() => ZoUtils.InitComp(Owner, ref textComp);

    protected override void Frame()
    {
        var rate = Stage.DeltaTime > 0 ? (int)(1 / Stage.DeltaTime) : int.MinValue;
        textComp?.Text = FormattableString.Invariant($"FPS: {rate}, slgt: {ZoEngineLogger.slgt}, clgt: {ZoEngineLogger.clgt}");
    }
}
