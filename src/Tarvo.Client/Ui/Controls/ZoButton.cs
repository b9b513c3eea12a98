namespace ZoClient.UI.SharedComp;

/// <summary>Gives a node actions for press, hold, release and click, and a least gap between clicks.</summary>
public class ZoButton : Component
{
    public Action<PointerEvent>? OnButtonPressed;
    public Action<PointerEvent>? OnButtonReleased;
    public Action<PointerEvent>? OnButtonClicked;

    /// <summary>Runs every frame of a press, with the time at which that began.</summary>
    public Action<float>? OnButtonHold;

    /// <summary>The ground at rest and while pressed; unset, they follow from the colour that the node has.</summary>
    public Color? normalColor;
    public Color? holdColor;

    /// <summary>The least seconds between two accepted clicks.</summary>
    public float ClickGap;

    private bool m_IsHolding;
    private float m_LastDownTime;
    private float nextClickTime;
    private Color colorBeforePress;

    public Node btnImg => this.Node();

    protected override void Created()
    {
        btnImg.Pressed += Press;
        btnImg.Released += Release;
        btnImg.Clicked += Click;
    }

    protected override void Frame()
    {
        if (m_IsHolding)
            OnButtonHold?.Invoke(m_LastDownTime);
    }

    protected override void Disabled() => EndHold();

    /// <summary>A button of the kit shows the press by itself.</summary>
    private bool TintsGround => btnImg is not Tarvo.Engine.Ui.Button || holdColor is not null;

    private void Press(PointerEvent press)
    {
        (m_IsHolding, m_LastDownTime, colorBeforePress) = (true, Stage.Time, btnImg.Color);
        if (TintsGround)
            btnImg.Color = holdColor ?? colorBeforePress.WithAlpha(colorBeforePress.A / 2);
        OnButtonPressed?.Invoke(press);
    }

    private void Release(PointerEvent release)
    {
        EndHold();
        OnButtonReleased?.Invoke(release);
    }

    private void EndHold()
    {
        if (m_IsHolding && Owner.Get<Node>() is { } ground && TintsGround)
            ground.Color = normalColor ?? colorBeforePress;
        m_IsHolding = false;
    }

    private void Click(PointerEvent click)
    {
        if (Stage.Time <= nextClickTime)
            return;

        OnButtonClicked?.Invoke(click);
        nextClickTime = Stage.Time + ClickGap;
    }
}
