namespace Skirmish.Engine.UI;

/// <summary>
/// A screen, dialog or bar, opened through <see cref="Runtime.Panels"/>. Its stages are initialisation (once), then
/// opening and showing (at every opening), hiding, and closing. Hiding stops its routines but not its tweens. Hiding,
/// showing or closing a panel that is closed or destroyed does nothing.
/// </summary>
public abstract class Panel : Element
{
    private bool _closing;

    /// <summary>The name of its class. A closed panel keeps it.</summary>
    public string Name => Owner.Name;

    public bool IsShown { get; private set; }

    /// <summary>True from the first step of closing on, and for a panel that was destroyed by other means.</summary>
    public bool IsClosed => _closing || !IsAlive;

    /// <summary>What the panel keeps of the data that it was opened with; let go when the panel is destroyed.</summary>
    public PanelData? OpenData { get; protected set; }

    /// <summary>
    /// Whether <see cref="PanelStack.CloseAll"/> leaves it open: a screen that another party puts up over the game,
    /// and only that party takes down.
    /// </summary>
    public virtual bool OutlastsCloseAll => false;

    public void Show()
    {
        if (!IsClosed)
        {
            (IsShown, Active) = (true, true);
            Run.Log.Guard(OnShow);
        }
    }

    public void Hide()
    {
        if (!IsClosed)
        {
            HideNow();
        }
    }

    /// <summary>Hides it if it is shown, and destroys it. Its fields stay bound until the end of the frame.</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        // Forgotten first: whoever hears of the hiding and opens a panel of this class gets a new one.
        _closing = true;
        Run.Panels.Forget(this);
        HideNow();
        Run.Log.Guard(OnClose);
        Owner.Destroy();
    }

    internal void Open(PanelData? data, bool first)
    {
        (IsShown, Active) = (true, true);
        if (first)
        {
            Run.Log.Guard(data, OnInitialise);
        }

        if (!IsClosed)
        {
            Run.Log.Guard(data, OnOpen);
        }

        if (IsShown)
        {
            Show();
        }
    }

    /// <summary>
    /// Keeps <paramref name="data"/> as the <see cref="OpenData"/> if it is a <typeparamref name="T"/>; anything else,
    /// or nothing, is kept as a new empty one.
    /// </summary>
    protected T Keep<T>(PanelData? data) where T : PanelData, new()
    {
        var kept = data as T ?? new T();
        OpenData = kept;
        return kept;
    }

    protected virtual void OnInitialise(PanelData? data)
    {
    }

    protected virtual void OnOpen(PanelData? data)
    {
    }

    protected virtual void OnShow()
    {
    }

    /// <summary>Also the first step of closing a panel that is shown.</summary>
    protected virtual void OnHide()
    {
    }

    protected virtual void OnClose()
    {
    }

    protected override void ClearUIComponents()
    {
        OpenData = null;
        base.ClearUIComponents();
    }

    protected override void OnDestroy()
    {
        Run.Panels.Forget(this);
        base.OnDestroy();
    }

    private void HideNow()
    {
        if (IsShown)
        {
            IsShown = false;
            Run.Log.Guard(OnHide);
            // Whoever was told of the hiding may have opened it again.
            Active = IsShown;
        }
    }
}
