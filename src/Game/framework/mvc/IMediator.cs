namespace ZelFramework.MVC;

/// <summary>Stands between a view and the notifications that it follows.</summary>
public interface IMediator
{
    string MediatorName { get; }

    object? ViewComponent { get; set; }

    /// <summary>The listeners it has added to <see cref="ViewDispatcher"/>, which end with its removal.</summary>
    IReadOnlyList<(int Id, OnActionHandler Handler)> ListNotificationInterests();

    void OnRegister();

    void OnRemove();
}
