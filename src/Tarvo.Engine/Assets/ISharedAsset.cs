namespace Tarvo.Engine;

/// <summary>Marks a type that copies of a component always share with the original.</summary>
public interface ISharedAsset;
