namespace Skirmish.Engine.UI;

/// <summary>
/// A screen, dialog or bar, opened through <see cref="Runtime.Panels"/>. Its stages are initialisation (once), then
/// opening and showing (at every opening), hiding, and closing. Hiding stops its routines but not its tweens.
/// </summary>
public abstract class Panel : Element
{
    /// <summary>The name of its class.</summary>
    public string Name => Owner.Name;

    public bool IsShown { get; private set; }

    /// <summary>True from the first step of closing on.</summary>
    public bool IsClosed { get; private set; }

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
        if (IsShown)
        {
            IsShown = false;
            Run.Log.Guard(OnHide);
            // Whoever was told of the hiding may have opened it again.
            Active = IsShown;
        }
    }

    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        Run.Panels.Forget(this);
        Hide();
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
}
