namespace ZoCore.Data;

/// <summary>What a store does with a record's file when changes are applied.</summary>
public enum DataFileState
{
    /// <summary>A record that was just constructed, or whose file does not exist.</summary>
    NO_SUCH = 0,

    DONT_SAVE = 1,

    /// <summary>Written every time, until the owner says otherwise.</summary>
    SAVE = 2,

    /// <summary>Hidden from walks; the record and its file go when changes are applied.</summary>
    DELETE = 3,
}
