namespace ZoClient.UI;

/// <summary>A line of a <see cref="NodeNetLayout"/>, from the node with one id to the node with another.</summary>
public readonly record struct NodeEdge(string start, string end);
