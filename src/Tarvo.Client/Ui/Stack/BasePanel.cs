namespace ZoClient.UI;

/// <summary>A screen on the panel stack. It fades itself in and out, and hears Escape while it is on top.</summary>
public abstract class BasePanel : ClientComponent
{
    /// <summary>In alpha per second.</summary>
    private const float alphaSpeed = 5;

    /// <summary>The arguments that the panel was opened with; set before <see cref="Init"/>.</summary>
    public GeneralProps Props;

    private Action? hideCallback;

    public bool isShow { get; private set; }

    /// <summary>Whether this is the panel on top of the stack.</summary>
    public bool IsCurrent => UIManager.instance.GetCurrentPanel<BasePanel>() == this;

    /// <summary>On top and done fading in, so that it takes clicks.</summary>
    public bool IsReady => IsCurrent && cvsGroup.Interactable;

    protected static ClientMgr CM => ClientMgr.Instance;

    protected static ClientLoader? Loader => CM.Loader;

    protected static RoomClient? Client => Loader?.RoomClient;

    protected UiGroup cvsGroup => Owner.GetOrAdd<UiGroup>();

    public virtual void ShowMe()
    {
        isShow = true;
        SetAlpha(0);
    }

    public virtual void HideMe(Action? callback)
    {
        isShow = false;
        hideCallback = callback;
        SetAlpha(1);
    }

    /// <summary>What Escape and the panel's back button do.</summary>
    public virtual void OnEsc()
    {
        if (IsCurrent)
            UIManager.instance.Back();
    }

    /// <summary>Whether Escape first puts away a help page that lies over the panel, rather than leaving it.</summary>
    protected virtual bool EscapePutsHelpAwayFirst => true;

    /// <summary>Wires the controls and fills the panel; runs once, before its first frame.</summary>
    protected abstract void Init();

    protected virtual void OnUpdate()
    {
    }

    protected override void Started() => Init();

    protected sealed override void Frame()
    {
        Fade();
        if (Input.WentDown(Key.Escape) && IsCurrent)
        {
            // Or the panel that comes on top in this very frame would hear it too.
            Input.Consume(Key.Escape);
            // The help page lies over the panel, so the key puts it away first; back buttons still leave at once.
            var ui = UIManager.instance;
            if (EscapePutsHelpAwayFirst && (ui.IsInfoPageShow || ui.IsShowing))
                ui.HideInfoPage();
            else
                OnEsc();
        }

        OnUpdate();
    }

    private void Fade()
    {
        SetAlpha(cvsGroup.Alpha + (isShow ? alphaSpeed : -alphaSpeed) * Stage.DeltaTime);
        if (!isShow && cvsGroup.Alpha <= 0)
            hideCallback?.Invoke();
    }

    private void SetAlpha(float alpha)
    {
        var group = cvsGroup;
        group.Alpha = alpha;
        group.Interactable = isShow && alpha >= 1;
    }
}
