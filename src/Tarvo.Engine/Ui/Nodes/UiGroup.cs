namespace Tarvo.Engine.Ui;

/// <summary>Fades or locks the node on its object together with everything inside it.</summary>
public sealed class UiGroup : Component
{
    /// <summary>At 0 the group is neither drawn nor hit.</summary>
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Off, the controls inside keep their look but don't answer.</summary>
    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    public Tween TweenAlpha(float to, float seconds) =>
        Tween.To(() => Alpha, to, seconds, value => Alpha = value).For(this);
}
