namespace ZoServer.World;

/// <summary>A world that can tell what lies along a line.</summary>
public interface ICanCheckRayCast
{
    IEnumerable<MapItemData> RayCast(Vector3 start, Vector3 end);
}
