namespace ZelFramework;

/// <summary>What a loader of assets by path offers.</summary>
public interface ILoad
{
    T? Load<T>(string path, string name = "") where T : class;

    SceneObject? LoadAndInstaniate(string path, SceneObject? parnet);

    T[] LoadAll<T>(string path) where T : class;
}
