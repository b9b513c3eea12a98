using System.Collections;

namespace ZoClient.UI;

/// <summary>Arranges its children a frame after they change, so that many changes cost one layout.</summary>
public abstract class DeferredLayout : Component
{
    private Routine? pending;

    public void UpdateLayout()
    {
        if (IsRunning && pending is not { IsRunning: true })
            pending = StartRoutine(ArrangeNextFrame());
    }

    protected abstract void Arrange();

    protected override void Created() => Owner.Get<Node>()?.Resized += UpdateLayout;

    protected override void Enabled() => UpdateLayout();

    protected override void ChildrenChanged() => UpdateLayout();

    private IEnumerator ArrangeNextFrame()
    {
        yield return null;
        Arrange();
    }
}
