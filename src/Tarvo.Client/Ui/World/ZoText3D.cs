namespace ZoClient.UI.SharedComp;

/// <summary>A line of text in the stack over a thing.</summary>
public sealed class ZoText3D : ZoUIComp3D
{
    public WorldText text => Owner.GetInChildren<WorldText>(includeInactive: true) ?? Owner.Add<WorldText>();

    public override float GetHeight() => text.Size.Y;
}
