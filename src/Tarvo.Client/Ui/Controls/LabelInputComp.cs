namespace ZoClient.UI.SharedComp;

/// <summary>A control with its caption, which can be greyed out.</summary>
public abstract class LabelInputComp<T> : Component
{
    private const float GreyedAlpha = 0.5f;
    private const float FadeSeconds = 0.5f;

    private Tween? fade;

    public bool CanInput => CanvasGroup.Interactable;

    private UiGroup CanvasGroup => Owner.GetOrAdd<UiGroup>();

    public abstract T GetInput();

    public abstract void SetInput(T input);

    public virtual void SetCanInput(bool canInput)
    {
        CanvasGroup.Interactable = canInput;
        fade?.Stop();
        fade = CanvasGroup.TweenAlpha(canInput ? 1 : GreyedAlpha, FadeSeconds);
    }

    /// <summary>The kit's control on this object or below it.</summary>
    protected TControl Control<TControl>() where TControl : Node =>
        Owner.GetInChildren<TControl>(includeInactive: true)
        ?? throw new InvalidOperationException($"'{Owner.Name}' holds no {typeof(TControl).Name}.");
}
