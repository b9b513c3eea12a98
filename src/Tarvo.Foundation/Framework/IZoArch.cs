namespace ZoBackend.ZoCore.Fw;

/// <summary>Owns one side's models and event subscriptions. Meant for one thread.</summary>
public interface IZoArch
{
    Dictionary<Type, object> Models { get; set; }

    /// <summary>For each event type, its handlers by subscription key.</summary>
    Dictionary<Type, Dictionary<int, Delegate>> EventCenter { get; set; }

    /// <summary>The next subscription key; keys only ever grow.</summary>
    int GetEventKey();

    /// <summary>Creates the model of a type, unless there is one already.</summary>
    void RegisterModel<M>() where M : class, new();
}
