namespace ZelFramework;

/// <summary>Loads assets by path. What is missing is logged and comes back as null.</summary>
public sealed class LoadManager : Singleton<LoadManager>
{
    public T? Load<T>(string path, string name = "") where T : class
    {
        var asset = Run.Assets.Find<T>(path + name);
        if (asset is null)
        {
            Run.Log.Fault($"Load path :{path}{name} is null");
        }

        return asset;
    }

    public T[] LoadAll<T>(string path) where T : class => [.. Run.Assets.Paths<T>(path).Select(Run.Assets.Get<T>)];

    public SceneObject? LoadAndInstaniate(string path, SceneObject? parnet) =>
        Load<Template>(path) is { } template ? Run.Scenes.Spawn(template, parnet) : null;
}
