namespace ZoCore.Data;

/// <summary>A record that a store keeps under a key and in a file of its own.</summary>
public interface IStoredRecord<TKey>
{
    TKey uuid { get; set; }

    DataFileState FileState { get; set; }
}

/// <summary>A record keyed by text, which may have been made from a template.</summary>
public interface UUIDJson : IStoredRecord<string>
{
    /// <summary>The template that the record was made from; a template names itself.</summary>
    string templateUuid { get; set; }
}

/// <summary>A record keyed by a number.</summary>
public interface IntJson : IStoredRecord<int>;
