using System.Text.Json;

namespace ZoClient.UI.Panels;

/// <summary>A developer's tool: marks ground units on the live map while Z is held, erases them while C is held.</summary>
public sealed partial class EditorToolPanel : BasePanel, ICenterController
{
    public const int None = 0;
    public const int Add = 1;
    public const int Del = 2;

    private readonly HashSet<Int2> m_SelectedUntis = [];
    private int m_ProcessMode = None;

    /// <summary>The marked units, in the order of the set.</summary>
    public IReadOnlyCollection<Int2> SelectedUnits => m_SelectedUntis;

    protected override void Init()
    {
        this.OnCenterControllerStart();
        exportUnitsBtn.OnButtonClicked = _ => ExportUnits();
    }

    protected override void OnUpdate()
    {
        this.OnCenterControllerUpdate();
        CheckInput();
        CheckAddOrDelUnit();
    }

    /// <summary>Each key is tested in turn, so that C pressed with Z erases and a release in the same frame ends it.</summary>
    public void CheckInput()
    {
        if (Input.WentDown(Key.Z))
            m_ProcessMode = Add;
        if (Input.WentDown(Key.C))
            m_ProcessMode = Del;
        if (Input.WentUp(Key.Z) || Input.WentUp(Key.C))
            m_ProcessMode = None;
    }

    public void CheckAddOrDelUnit()
    {
        if (m_ProcessMode == None || Camera.Main is not { } camera
            || !ZoUtils.TryGetGroundIntersection(camera.ScreenRay(Input.PointerPosition), out var hit))
            return;

        var key = ZoTools.PosInUnit(hit).xz().ToInt;
        if (ChunkDisplayActor.BaseUnits?.GetValueOrDefault(key) is not { } ground
            || ground.Get<BaseUnitSelectComp>() is not { } select)
            return;

        var unit = ZoTools.PosToUnit(ground.Position).xz();
        if (m_ProcessMode == Add)
        {
            m_SelectedUntis.Add(unit);
            select.ShowSelectedDisplay();
        }
        else
        {
            m_SelectedUntis.Remove(unit);
            select.HideSelectedDisplay();
        }
    }

    private void ExportUnits() =>
        ZoEngineLogger.LogEnqueue(JsonSerializer.Serialize(m_SelectedUntis.Select(unit => new[] { unit.x, unit.y })));

    public Actor? GetControlActor() => RoomClient.Actor;

    public ZoJoystick? GetJoystick() => null;

    public DragArea? GetDragArea() => null;

    protected override void Destroyed()
    {
        base.Destroyed();
        this.OnCenterControllerDestroy();
    }
}
