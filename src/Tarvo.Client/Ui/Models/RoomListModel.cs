/*
 * Keeps worlds by uuid, so adding one again replaces it. The selection is held apart as a uuid and
 * looked up on demand.
 */
namespace ZoClient.UI.Models;

/// <summary>The worlds that the world list shows, and the one that is selected.</summary>
public sealed class RoomListModel
{
    private readonly Dictionary<string, ClientRoomConfig> _roomConfigs = [];

    public string? SelectedUuid { get; set; }

    public IReadOnlyDictionary<string, ClientRoomConfig> RoomConfigs => _roomConfigs;

    public int Count => _roomConfigs.Count;

    public void AddCfg(ClientRoomConfig cfg) => _roomConfigs[cfg.uuid] = cfg;

    public bool RmCfg(string uuid) => _roomConfigs.Remove(uuid);

    public void Clear() => _roomConfigs.Clear();

    /// <summary>
    /// Null when nothing is selected or the selected uuid is no longer listed.
    /// </summary>
    public ClientRoomConfig? GetSelectedCfg() =>
        SelectedUuid is null ? null : _roomConfigs.GetValueOrDefault(SelectedUuid);
}
