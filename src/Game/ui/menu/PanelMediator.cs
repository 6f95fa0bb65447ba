namespace Korvel;

/// <summary>
/// The mediator of one panel, registered under its class name. It owns the panel's page data, which its handlers keep
/// current even while the panel is hidden or gone; they refresh the panel only while it is open.
/// </summary>
public abstract class PanelMediator<TPanel, TPage>(TPanel panel) : Mediator(null, panel)
    where TPanel : Panel
    where TPage : new()
{
    public override string MediatorName => GetType().Name;

    public TPage PageData { get; } = new();

    /// <summary>The panel while it is open; nothing once it has closed.</summary>
    public TPanel? Panel => ViewComponent is TPanel { IsClosed: false } open ? open : null;

    /// <summary>The panel while it is open and shown.</summary>
    public TPanel? ShownPanel => Panel is { IsShown: true } shown ? shown : null;

    /// <summary>
    /// Registers it, once: a panel that registers at each showing keeps its registration when shown again, while
    /// another mediator under the same name is refused and logged.
    /// </summary>
    public void Register()
    {
        if (ZelApplicationBasse.Instance.RetrieveMediator(MediatorName) != this)
        {
            ZelApplicationBasse.Instance.RegisterMediator(this);
        }
    }

    public void Remove() => ZelApplicationBasse.Instance.RemoveMediator(MediatorName);
}
