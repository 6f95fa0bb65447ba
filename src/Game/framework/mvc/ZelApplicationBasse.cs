namespace ZelFramework.MVC;

/// <summary>What panels reach to have their mediators kept, found and let go by name.</summary>
public interface IZelApplication
{
    void Init();

    void RegisterMediator(IMediator mediator);

    IMediator? RetrieveMediator(string mediatorName);

    IMediator? RemoveMediator(string mediatorName);

    bool HasMediator(string mediatorName);
}

/// <summary>Keeps the mediators of the open panels by name. The first one of a run stays; later ones go.</summary>
public abstract class ZelApplicationBasse : Behaviour, IZelApplication
{
    private readonly Dictionary<string, IMediator> m_mediatorMap = [];

    public static ZelApplicationBasse Instance => Run.Instances.Get<ZelApplicationBasse>();

    /// <summary>Builds whatever handles commands and requests.</summary>
    public abstract void Init();

    public void RegisterMediator(IMediator mediator)
    {
        if (m_mediatorMap.TryAdd(mediator.MediatorName, mediator))
        {
            mediator.OnRegister();
        }
        else
        {
            Run.Log.Error("Has Mediator:" + mediator.MediatorName);
        }
    }

    public IMediator? RetrieveMediator(string mediatorName) => m_mediatorMap.GetValueOrDefault(mediatorName);

    public bool HasMediator(string mediatorName) => m_mediatorMap.ContainsKey(mediatorName);

    public IMediator? RemoveMediator(string mediatorName)
    {
        if (!m_mediatorMap.Remove(mediatorName, out var mediator))
        {
            Run.Log.Error("NO Mediator:" + mediatorName);
            return null;
        }

        // Only its own: the panel beneath a pop-up may follow the same ids.
        foreach (var (id, handler) in mediator.ListNotificationInterests())
        {
            ViewDispatcher.Instance.RemoveEventListener(id, handler);
        }

        mediator.OnRemove();
        return mediator;
    }

    protected override void OnCreate()
    {
        if (SceneSingleton.Claim(this))
        {
            Init();
        }
    }
}
