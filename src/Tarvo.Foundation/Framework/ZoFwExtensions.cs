/*
 * Extension methods that find everything through the caller's GetArch(): models in its Models
 * table, handlers in its EventCenter. A subscription is recorded twice, as a delegate in the
 * architecture under event type and key, and as key to type in the controller's eventHandlers.
 * Unsubscribing uses the second record to find the first, so both must change together.
 */
namespace ZoBackend.ZoCore.Fw;

/// <summary>How participants reach models, send commands and hear events; all of it runs on the caller's thread.</summary>
public static class ZoFwExtensions
{
    public static T GetModel<T>(this ICanGetModel self) where T : class =>
        self.GetArch().Models.GetValueOrDefault(typeof(T)) as T
        ?? throw new InvalidOperationException($"Model {typeof(T).Name} Has Not Been Registered!");

    public static void SetModel<T>(this ICanGetModel self, out T model) where T : class => model = self.GetModel<T>();

    public static void SendCommand<T>(this ICanSendCommand self, T cmd) where T : IZoCommand
    {
        // Compared by reference before Execute runs, so a command bound to another architecture
        // changes nothing.
        if (cmd.GetArch() != self.GetArch())
            throw new InvalidOperationException("Command Arch Is Different From Controller");

        cmd.Execute();
    }

    /// <summary>Calls the handlers in the order they subscribed, but for those that leave or join meanwhile.</summary>
    public static void SendEvent<T>(this ICanGetModel self, T e)
    {
        // The lookup uses the static type T, so an event passed as its base type misses handlers
        // of the derived type.
        if (!self.GetArch().EventCenter.TryGetValue(typeof(T), out var handlers))
            return;

        // Handlers may subscribe or unsubscribe during the loop, hence the copy; keys grow, so
        // sorting them gives subscription order.
        var keys = handlers.Keys.ToArray();
        Array.Sort(keys);
        foreach (var key in keys)
        {
            if (handlers.TryGetValue(key, out var handler))
                ((Action<T>)handler)(e);
        }
    }

    /// <returns>The key that ends the subscription.</returns>
    public static int SubscribeEvent<T>(this IZoController self, Action<T> action)
    {
        var arch = self.GetArch();
        var key = arch.GetEventKey();
        ZoTools.AddDoubleKey(arch.EventCenter, typeof(T), key, (Delegate)action);
        (self.eventHandlers ??= []).Add(key, typeof(T));
        return key;
    }

    public static void UnSubscribeEvent(this IZoController self, int eventHandler)
    {
        // An unknown or already removed key has no effect.
        if (self.eventHandlers is { } subscriptions && subscriptions.Remove(eventHandler, out var eventType))
            self.GetArch().EventCenter.GetValueOrDefault(eventType)?.Remove(eventHandler);
    }

    public static void UnSubscribeAllEvent(this IZoController self)
    {
        foreach (var key in self.eventHandlers?.Keys.ToArray() ?? [])
            self.UnSubscribeEvent(key);
    }
}
