namespace ZoClient.UI.Panels;

/// <summary>One contextual button: what it does, and its translated caption.</summary>
public readonly record struct ZoInteractiveCmdInfo(ZoCommandType CmdType, string DisplayText);
