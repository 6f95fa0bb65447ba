public interface ISceneObjectSingleton
{
    /// <summary>Runs once, on the instance that stays.</summary>
    void OnInit();
}

/// <summary>A behaviour of which a scene has one. A second one removes itself and leaves its object.</summary>
public abstract class SceneObjectSingleton<T> : Behaviour, ISceneObjectSingleton where T : SceneObjectSingleton<T>
{
    public static T? Instance => Run.Instances.Find<T>().IfAlive();

    public virtual void OnInit()
    {
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Remove();
            return;
        }

        Run.Instances.Set((T)this);
        OnInit();
    }
}
