using System.Collections;

namespace ZoClient.UI;

/// <summary>A member's portrait and name; it tells a click from a double click.</summary>
public class TeamMemberComp : ClientComponent
{
    private const long m_DoubleClickGap = 250;

    /// <summary>A shade longer than the gap, so that the last click inside it is still seen.</summary>
    private const float ClickWaitSeconds = m_DoubleClickGap / 999f;

    private const float NameOverhang = 16;

    public string? NameStr;
    public string? entityUuid;
    public Action? OnClick;
    public Action? OnDoubleClick;
    public Node outLine = null!;
    public Image Avatar = null!;
    public Label? Name;

    private long LastClickTime;
    private bool IsWaitingDoubleClick;

    /// <summary>A cell of this or a derived kind, whose portrait is that many units wide and high.</summary>
    public static T Create<T>(float portraitSize = 56, bool named = true) where T : TeamMemberComp, new() =>
        Widget<T>(cell => Tile(
                cell.Avatar = Icon(size: portraitSize).Rounded(Theme.Radius).AlignSelf(Align.Center),
                cell.Name = named
                    ? Label().FontSize(Theme.SmallText).Plain().OneLine().Centered().Width(portraitSize + NameOverhang)
                        .AlignSelf(Align.Center)
                    : null,
                cell.CreateMark(),
                cell.outLine = SelectionRing())
            .Padded(Gap.Tight).Spaced(Gap.None));

    public void Refresh()
    {
        // A member who has just died keeps its last portrait until the cell is given to the revived one.
        if (entityUuid is { Length: > 0 } uuid && LocalDataActor.DataMgrForRead?.EntityMgrForRead.HasItem(uuid) == true)
            ZoCoroutineRunner.Instance?.StartRoutine(LoadPortrait(uuid));
        Name?.Text = NameStr ?? "";
    }

    /// <summary>What a derived cell lays over the portrait.</summary>
    protected virtual Node? CreateMark() => null;

    protected virtual void OnStart()
    {
    }

    protected override void Created() => this.Node().Clicked += OnPointerClick;

    protected override void Enabled()
    {
        // A wait that was cut short when the cell was hidden would otherwise block every later click.
        IsWaitingDoubleClick = false;
        if (!string.IsNullOrEmpty(entityUuid))
            Refresh();
    }

    protected override void Started()
    {
        this.SubscribeEvent<UpdateAvatarEvent>(change =>
        {
            if (change.EntityUuid == entityUuid && Owner.IsActiveInScene)
                Refresh();
        });
        OnStart();
    }

    protected virtual void OnPointerClick(PointerEvent click)
    {
        LastClickTime = ZoTools.UtcMilliseconds();
        if (IsWaitingDoubleClick)
            return;

        IsWaitingDoubleClick = true;
        StartRoutine(AwaitSecondClick(LastClickTime));
    }

    private IEnumerator AwaitSecondClick(long firstClick)
    {
        yield return Wait.Seconds(ClickWaitSeconds);
        IsWaitingDoubleClick = false;
        if (LastClickTime == firstClick)
            OnClick?.Invoke();
        else if (LastClickTime - firstClick < m_DoubleClickGap)
            OnDoubleClick?.Invoke();
    }

    private IEnumerator LoadPortrait(string uuid)
    {
        foreach (var portrait in EntityAvatarGetSetter.GetAvatar(uuid))
        {
            if (portrait is null)
            {
                yield return null;
                continue;
            }

            // The cell may have gone on to another member while this portrait was being taken.
            if (uuid == entityUuid)
                Avatar.Picture = portrait;
            yield break;
        }
    }
}
