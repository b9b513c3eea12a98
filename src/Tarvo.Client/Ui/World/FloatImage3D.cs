namespace ZoClient.UI.SharedComp;

/// <summary>A picture that floats beside the stack over a thing.</summary>
public sealed class FloatImage3D : ZoUIComp3D
{
    public FloatImage3D() => IsFloat = true;

    public override float GetHeight() => 0;
}
