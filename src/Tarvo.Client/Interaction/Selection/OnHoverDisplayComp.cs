namespace ZoClient.Interaction;

/// <summary>Lets the world show through a piece of UI while the pointer is over it.</summary>
[Requires(typeof(UiGroup))]
public sealed class OnHoverDisplayComp : Component
{
    private const float HoveredAlpha = 0.8f;
    private const float FadeSeconds = 0.4f;

    private Tween? fade;

    protected override void Created()
    {
        this.Node().Entered += _ => FadeTo(HoveredAlpha);
        this.Node().Exited += _ => FadeTo(1);
    }

    private void FadeTo(float alpha)
    {
        fade?.Stop();
        fade = Owner.Require<UiGroup>().TweenAlpha(alpha, FadeSeconds);
    }
}
