/*
 * Turns the animator's position into a percentage each frame and executes the events of the
 * current clip that lie between the last position and this one. RefreshEvents groups the events by
 * clip in order of progress; it runs at the start and must be called again when the events below
 * the object change.
 */
namespace ZoClient.Display;

/// <summary>Fires the animation events below an object as its animator passes their points.</summary>
public sealed class ZoAnimEventMgr : Component
{
    private const int Whole = 100;

    [NotCopied] private ILookup<string, AbsZoAnimEvent>? m_Events;
    private string? m_LastAnimName;
    private int m_LastAnimTime;

    /// <summary>Registers the events in child order, up to the first that names no animation.</summary>
    public void RefreshEvents() => m_Events = Owner.GetAllInChildren<AbsZoAnimEvent>()
        .TakeWhile(moment => !string.IsNullOrEmpty(moment.animName))
        .OrderBy(moment => moment.progress)
        .ToLookup(moment => moment.animName!);

    protected override void Started() => RefreshEvents();

    protected override void Frame()
    {
        if (m_Events is not { Count: > 0 } events || Owner.Get<Animator>()?.Current is not { } state
            || !RoomClient.AnimStateHashToName.TryGetValue(state.Hash, out var name))
            return;

        // A looping clip counts its time on past 1, so only the fraction is used: 2.55 becomes 55.
        var now = (int)((state.Loops ? state.NormalizedTime % 1 : state.NormalizedTime) * Whole);
        // A new clip, or a position that has gone back, starts again from 0.
        var since = name != m_LastAnimName || now < m_LastAnimTime ? 0 : m_LastAnimTime;
        (m_LastAnimName, m_LastAnimTime) = (name, now);
        foreach (var moment in events[name])
        {
            // The start is included and the end is not: going from 40 to 55 fires 40 to 54, and 55
            // waits for the next step.
            if (since <= moment.progress && moment.progress < now && moment.Suits(WeaponInHand()))
                moment.Execute();
        }
    }

    /// <summary>
    /// Bare hands and a missing entity both give the empty name that Suits expects.
    /// </summary>
    private string WeaponInHand() =>
        Owner.Get<MapItemDataComp>()?.LatestEntityRef?.weaponUuid is { } weapon and not Entity.NoWeapon ? weapon : "";
}
