namespace ZoClient.Display;

/// <summary>Draws a wireframe copy of a model that is filled in from the ground up by a progress.</summary>
public sealed class ScaffoldingMachine : AbsMachineController
{
    public const string WireframeName = "Wireframe";

    /// <summary>A mesh with more indices than this loses most of its triangles, to stay readable as a frame.</summary>
    private const int MostIndicesKeptWhole = 100;

    private static readonly int[] DroppedEvery = [6, 9, 12, 15];
    private static readonly Vector2[] CornerUvs = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY];
    private static readonly Dictionary<Mesh, Mesh> s_MeshCache = [];

    public List<MeshRenderer> meshFilters = [];

    private readonly List<MeshRenderer> m_FrameRenderers = [];
    private float m_Progress;

    public static Material? GetMtl() => Assets.Load<Material>("Materials/WireMaterial");

    /// <summary>
    /// Gives each triangle corners of its own, marked so that the material can find its edges. A thinned triangle keeps
    /// its place as three corners at the origin, which draw nothing.
    /// </summary>
    public static Mesh BakeMesh(Mesh mesh) => new(
        from start in Enumerable.Range(0, mesh.TriangleCount).Select(triangle => triangle * 3)
        let isKept = mesh.Indices.Count <= MostIndicesKeptWhole || DroppedEvery.All(divisor => start % divisor != 0)
        from corner in Enumerable.Range(0, 3)
        select isKept ? mesh.Vertices[mesh.Indices[start + corner]] with { Uv = CornerUvs[corner] } : default);

    public override void Init()
    {
        CreateFrameObjects();
        RefreshProgress();
    }

    public override void UpdateProgress(float progress)
    {
        if ((Vectors.Approximately(progress, -1) ? RecordedProgress() : progress) is not { } known)
            return;

        m_Progress = Math.Clamp(known, 0, 1);
        RefreshProgress();
    }

    public void CreateFrameObjects()
    {
        m_FrameRenderers.ForEach(frame => frame.Owner.Destroy());
        m_FrameRenderers.Clear();
        foreach (var mesh in meshFilters.Select(filter => filter.Mesh).OfType<Mesh>())
        {
            if (!s_MeshCache.TryGetValue(mesh, out var baked))
                s_MeshCache[mesh] = baked = BakeMesh(mesh);
            m_FrameRenderers.Add(Owner.AddChild(WireframeName).WithMesh(baked, GetMtl()).Require<MeshRenderer>());
        }
    }

    public void RefreshProgress()
    {
        var extent = meshFilters.Aggregate(Bounds.Empty, (box, filter) => box.Including(filter.Bounds));
        var plane = new MaterialOverrides().Set("_PlaneHeight", float.Lerp(extent.Min.Y, extent.Max.Y, m_Progress));
        m_FrameRenderers.ForEach(frame => frame.Apply(plane));
    }

    protected override void Started() => Init();

    private float? RecordedProgress()
    {
        if (GetPlaceItemUuid() is not { } itemUuid)
            ZoEngineLogger.LogErrorEnqueue("Cannot Update Progress Because Of Null PlaceItemUuid And -1 Progress");
        else if (LocalDataActor.DataMgrForRead?.PlaceItemMgrForRead.TryGetItem(itemUuid, out var item) != true)
            ZoEngineLogger.LogErrorEnqueue("Cannot Find PlaceItem When Update ScaffoldingMachine");
        else if (item?.GetMachine() is not { } machine)
            ZoEngineLogger.LogErrorEnqueue("PlaceItem Has Not Machine");
        else
            return machine.Progress;
        return null;
    }
}
