namespace ZoClient.UI;

/// <summary>A node of a <see cref="NodeNetLayout"/>; it has the lines redrawn when it moves.</summary>
public class BaseUINode : Component
{
    private const float LeastMoveSquared = 1e-10f;

    public string m_Uuid = "";

    private Vector2? m_LastPos;

    public string GetUuid() => m_Uuid;

    protected override void Frame()
    {
        var position = this.Node().AnchoredPosition;
        if (m_LastPos is { } last && Vector2.DistanceSquared(last, position) >= LeastMoveSquared)
            Owner.GetInParents<NodeNetLayout>()?.UpdateLayout();
        m_LastPos = position;
    }
}
