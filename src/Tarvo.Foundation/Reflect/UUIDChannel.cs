namespace ZoCore.Data;

public delegate void StringInputOutVoid(string uuid);

/// <summary>A callback, with the name by which it is removed again.</summary>
public sealed record UUIDAction(string actionId, StringInputOutVoid action);

/// <summary>A process-wide broadcast to the callbacks registered for a uuid. Meant for one thread.</summary>
public sealed class UUIDChannel
{
    // Arrays are replaced and never changed, so a broadcast walks the callbacks as they stood when it began.
    private readonly Dictionary<string, UUIDAction[]> _channel = [];

    public static UUIDChannel Instance { get; } = new();

    public void RegisterAction(string uuid, UUIDAction action) => _channel[uuid] = [.. ActionsOf(uuid), action];

    /// <summary>Removes every callback of the uuid that has this action's name.</summary>
    public void UnregisterAction(string uuid, UUIDAction action)
    {
        if (_channel.TryGetValue(uuid, out var actions))
            _channel[uuid] = Array.FindAll(actions, other => other.actionId != action.actionId);
    }

    public void Broadcast(string uuid)
    {
        foreach (var registered in ActionsOf(uuid))
            registered.action(uuid);
    }

    private UUIDAction[] ActionsOf(string uuid) => _channel.GetValueOrDefault(uuid, []);
}
