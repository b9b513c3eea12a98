namespace ZoClient.Display;

/// <summary>An entity's animation has reached a named point, such as the moment an axe lands.</summary>
public readonly record struct ZoEngineAnimEvent(string EventName, string SenderUuid);
