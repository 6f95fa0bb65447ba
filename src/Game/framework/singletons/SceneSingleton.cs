namespace ZelFramework;

/// <summary>A behaviour of which the run has one, found on stage or made on demand, and kept across scenes.</summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>, new()
{
    public static T Instance => Run.Instances.Find<T>().IfAlive()
        ?? Run.Scenes.Find<T>()
        ?? Run.Scenes.Spawn(new SceneObject(typeof(T).Name)).Add(new T());

    protected override void OnCreate() => SceneSingleton.Claim((T)this);
}

public static class SceneSingleton
{
    /// <summary>
    /// Makes <paramref name="candidate"/> the run's <typeparamref name="T"/> and keeps it across scenes, unless there
    /// is one already: then the candidate's whole object is destroyed.
    /// </summary>
    public static bool Claim<T>(T candidate) where T : Component
    {
        if (Run.Instances.Find<T>() is { IsAlive: true })
        {
            candidate.Owner.Destroy();
            return false;
        }

        Run.Scenes.KeepAcrossLoads(Run.Instances.Set(candidate).Owner);
        return true;
    }
}
