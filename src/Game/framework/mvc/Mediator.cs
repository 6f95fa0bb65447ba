/*
 * Adds a mediator's handlers to the view dispatcher and records each one, so that RemoveMediator
 * of ZelApplicationBasse can take off just these.
 */
namespace ZelFramework.MVC;

/// <summary>The base of mediators. A subclass adds its listeners in <see cref="OnRegister"/>.</summary>
public class Mediator(string? mediatorName = null, object? viewComponent = null) : IMediator
{
    public const string NAME = "Mediator";

    private readonly List<(int Id, OnActionHandler Handler)> m_ListNotificationInterests = [];

    /// <summary>
    /// The key of registration: while one mediator holds the default name, a second with it is
    /// refused.
    /// </summary>
    public virtual string MediatorName { get; } = mediatorName ?? NAME;

    public object? ViewComponent { get; set; } = viewComponent;

    public IReadOnlyList<(int Id, OnActionHandler Handler)> ListNotificationInterests() => m_ListNotificationInterests;

    public virtual void OnRegister()
    {
    }

    public virtual void OnRemove()
    {
    }

    protected void AddEventListener(Enum id, Action handler) => Listen(id, _ => handler());

    protected void AddEventListener<T>(Enum id, Action<T> handler) =>
        Listen(id, argument => handler(Payload.As<T>(argument)));

    private void Listen(Enum id, OnActionHandler handler)
    {
        // Both lists get the same delegate, because removal looks for an equal one and a lambda
        // wrapped anew would not match.
        ViewDispatcher.Instance.AddEventListener(id, handler);
        m_ListNotificationInterests.Add((Convert.ToInt32(id), handler));
    }
}
